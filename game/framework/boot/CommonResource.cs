namespace Quorvint;

/// <summary>Holder of a shared sprite set in the scene; nothing reads it at run time.</summary>
public sealed partial class CommonResource : SingletonForGameObject<CommonResource>
{
    public Sprite? spritePublicRect;
}
