/*
 * Walks Dictionaries, Dictionary and String elements, and adds the strings of those dictionaries
 * whose Language attribute equals the name of the manager's current language.
 */
using System.Xml;
using System.Xml.Linq;

namespace Shell;

/// <summary>Reads the current language's dictionary from an XML file that may hold several.</summary>
public sealed class XmlLocalizationHelper : ILocalizationHelper
{
    public bool ParseData(LocalizationService localizationManager, string dictionaryString)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(dictionaryString));
            // All stops at the first string that the manager refuses, and those added before it
            // stay. A missing root gives false, but a file without the current language gives
            // true, since All holds for an empty sequence.
            return XDocument.Load(reader).Element("Dictionaries") is { } root && root.Elements("Dictionary")
                .Where(dictionary => Required(dictionary, "Language") == localizationManager.Language.ToString())
                .Elements("String")
                .All(entry => localizationManager.AddRawString(Required(entry, "Key"), Required(entry, "Value")));
        }
        catch (XmlException)
        {
            return false;
        }
    }

    /// <summary>
    /// Throws the exception that ParseData catches, so a missing attribute ends in false just as
    /// malformed XML does.
    /// </summary>
    static string Required(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new XmlException($"{element.Name} lacks {attribute}.");
}
