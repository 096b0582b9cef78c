namespace Quorvint;

// The shared-sprite holder as a template: the plain square every screen tints for its fills.
public sealed partial class CommonResource
{
    public const string SPRITE_PUBLIC_RECT = "white";

    [Template(nameof(E_Resource.CommonResource))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.CommonResource));
        root.AddComponent<CommonResource>().spritePublicRect = Theme.Sprite(SPRITE_PUBLIC_RECT);
        return root;
    }
}
