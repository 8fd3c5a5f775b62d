using System.Text;

namespace Platform;

/// <summary>A file's bytes, and the UTF-8 text that they hold.</summary>
public sealed class TextAsset : Asset
{
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    protected override void Read(byte[] bytes) => Bytes = bytes;
}
