namespace Pralinovia.Tests.Desktop;

/// <summary>
/// Plays a board in the window one look at a time, as a player would: when the board holds still it swaps the
/// best match it sees (another one when the last swap was refused), and when nothing readable has happened for
/// a while it taps below the board, where tutorial pages turn and the result screens keep their buttons.
/// </summary>
internal sealed class BoardPlayer(string window, ScreenBoard board)
{
    // A board rich in specials (which read as no colour) must still count as settled.
    private const float MostCells = 0.6f;

    /// <summary>How long the board may stay unreadable before a tap, as a player would.</summary>
    public static readonly TimeSpan TapAfter = TimeSpan.FromSeconds(1.5);

    /// <summary>Below the board: the level-complete screen's Next, the failed one's Replay, any tutorial page.</summary>
    public static readonly Vector2 TapPoint = new(0, -280);

    private DateTime _lastProgress = DateTime.UtcNow;
    private int[]? _previous;
    private int[]? _movedOn;
    private int _tries;

    public int Moves { get; private set; }

    /// <summary>Acts on one look at the window and waits long enough for the next look to show something new.</summary>
    public void Look(WindowPicture picture)
    {
        var read = board.Read(picture);
        if (Settled(read, _previous))
        {
            // A board that did not change under the last swap refused it: the next try takes another one.
            _tries = _movedOn is not null && read.AsSpan().SequenceEqual(_movedOn) ? _tries + 1 : 0;
            var swaps = board.Swaps(read, ScreenBoard.Red);
            if (swaps.Count > 0 && _tries < swaps.Count)
            {
                PlayerWindow.Drag(window, picture, board, swaps[_tries]);
                Moves++;
                _movedOn = read;
                _previous = null;
                if (_tries == 0)
                {
                    _lastProgress = DateTime.UtcNow;
                }
                // The swap takes a few frames to start; a look before then would see the old board.
                Thread.Sleep(PlayerWindow.Settle * 2);
                return;
            }
        }
        if (DateTime.UtcNow - _lastProgress > TapAfter)
        {
            PlayerWindow.Tap(window, picture, TapPoint);
            _lastProgress = DateTime.UtcNow;
        }
        _previous = read;
        Thread.Sleep(PlayerWindow.Settle);
    }

    /// <summary>The same board twice running, with most cells a candy: nothing falls and no popup covers it.</summary>
    public bool Settled(int[] read, int[]? previous) =>
        previous is not null && read.AsSpan().SequenceEqual(previous) && board.Known(read) >= read.Length * MostCells;
}
