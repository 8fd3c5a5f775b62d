using System.Text.Json;

namespace Platform;

/// <summary>An asset whose file is a JSON object of its own members, read by the same rules as a component's.</summary>
public abstract class JsonAsset : Asset
{
    protected override void Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, DataReader.Syntax);
        new DataReader().Fill(this, document.RootElement, GetType().Name);
    }
}
