/*
 * Sends texts to the current run's logger, and errors also to its journal, so logging needs a
 * current host on the calling thread.
 */
namespace Platform;

/// <summary>Writes to the current run's log.</summary>
public static class Log
{
    /// <summary>
    /// Passing the text as a property keeps braces in it from being read as a template.
    /// </summary>
    const string Verbatim = "{Text:l}";

    public static void Info(string text) => Host.Current.Options.Logger.Information(Verbatim, text);

    public static void Warning(string text) => Host.Current.Options.Logger.Warning(Verbatim, text);

    public static void Error(string text)
    {
        Host.Current.Options.Logger.Error(Verbatim, text);
        Host.Current.Errors.Add(text);
    }
}
