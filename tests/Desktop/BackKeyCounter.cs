namespace Pralinovia.Tests.Desktop;

/// <summary>Counts the back key as the game sees it.</summary>
internal sealed class BackKeyCounter : Behaviour
{
    private int _count;

    public int Count => Volatile.Read(ref _count);

    protected override void Update()
    {
        if (Input.GetBackKeyDown())
        {
            Interlocked.Increment(ref _count);
        }
    }
}
