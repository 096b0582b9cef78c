namespace Pralinovia.Engine;

/// <summary>
/// A sound by name: the file <c>sound/&lt;name&gt;.wav</c> of the read-only data. Only its header is read here;
/// the host's sound device plays the file. One clip per name per app, so clips compare by reference.
/// </summary>
public sealed class AudioClip : IAsset
{
    public AudioClip(string name, float length, int frequency = 44100, int channels = 1)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.frequency = frequency;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public int frequency { get; }

    public int channels { get; }

    public int samples => (int)Math.Round(length * frequency);

    /// <summary>The clip of a name, or null (with a warning) when the data has no such sound.</summary>
    public static AudioClip? Load(string name) => AudioSystem.Instance.LoadClip(name);

    public override string ToString() => $"AudioClip({name})";
}
