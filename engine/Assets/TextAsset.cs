using System.Text;

namespace Pralinovia.Engine;

/// <summary>One file read from an archive: its raw bytes, and the same bytes as UTF-8 text.</summary>
public sealed class TextAsset
{
    private byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    /// <summary>The entry's short name: its file name without extension.</summary>
    public string name { get; }

    public byte[] bytes => _bytes;

    /// <summary>Decoded on first use; a leading byte-order mark is dropped.</summary>
    public string text => _text ??= DecodeUtf8(_bytes);

    /// <summary>Called when its archive is unloaded with all its objects: later use reads as empty.</summary>
    internal void Release()
    {
        _bytes = [];
        _text = string.Empty;
    }

    private static string DecodeUtf8(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (span.StartsWith(bom))
        {
            span = span[bom.Length..];
        }
        return Encoding.UTF8.GetString(span);
    }
}
