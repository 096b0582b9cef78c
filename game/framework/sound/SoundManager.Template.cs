namespace Quorvint;

// The sound players' object as a template: it binds the shipped clips and makes its two players when it wakes.
public sealed partial class SoundManager
{
    [Template(nameof(E_Resource.SoundManager))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.SoundManager));
        root.AddComponent<SoundManager>();
        return root;
    }
}
