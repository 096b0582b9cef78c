namespace Pralinovia.Engine;

/// <summary>Fades a whole branch and switches its interaction on and off.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
