namespace Pralinovia.Engine;

/// <summary>
/// A timeline node: child nodes placed at start times, and callbacks at times. Playing forward evaluates the
/// children in order of start (so a later child reads what an earlier one left) and fires each callback it
/// passes, in time order, with the children brought to that time first; playing backward does the same in
/// reverse. A new pass of a restarting loop puts every child back before its start without callbacks.
/// </summary>
internal sealed partial class TweenNode
{
    internal readonly List<TimelineItem> Items = new();
    internal readonly List<TimelineCall> Calls = new();

    /// <summary>Start time of the latest child placed at the end, where the next joined child goes.</summary>
    internal double LastPlacedAt;

    private double _timelineAt = double.NegativeInfinity;
    private int _timelinePass;

    internal void AddChild(TweenNode child, double at)
    {
        child.Parent = this;
        child.ClearProgress();
        if (child.Loops < 0)
        {
            EngineLog.Warning("An endless tween cannot play inside a timeline; it plays one pass there.");
            child.Loops = 1;
        }
        var i = Items.Count;
        while (i > 0 && Items[i - 1].At > at)
        {
            i--;
        }
        Items.Insert(i, new TimelineItem(child, at));
        Duration = (float)Math.Max(Duration, at + child.Length);
    }

    internal void AddCall(double at, Action action)
    {
        var i = Calls.Count;
        while (i > 0 && Calls[i - 1].At > at)
        {
            i--;
        }
        Calls.Insert(i, new TimelineCall(at, action));
        Duration = (float)Math.Max(Duration, at);
    }

    /// <summary>True when <paramref name="node"/> is this timeline or plays somewhere inside it.</summary>
    internal bool Contains(TweenNode node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == this)
            {
                return true;
            }
        }
        return false;
    }

    private void PlayTimeline(double at, int pass)
    {
        while (_timelinePass < pass && Alive)
        {
            // Close the pass that is ending, then begin the next.
            var forward = Mode == LoopMode.Restart || (_timelinePass & 1) == 0;
            MoveTimeline(forward ? Duration : 0);
            _timelinePass++;
            if (Mode == LoopMode.Restart)
            {
                RewindChildren();
            }
        }
        if (_timelinePass > pass)
        {
            _timelinePass = pass;
        }
        if (Alive)
        {
            MoveTimeline(at);
        }
    }

    private void MoveTimeline(double to)
    {
        var from = _timelineAt;
        if (to >= from)
        {
            for (var i = 0; i < Calls.Count && Alive; i++)
            {
                var c = Calls[i];
                if (c.At > from + EndTolerance && c.At <= to + EndTolerance)
                {
                    MoveChildren(c.At, true);
                    _timelineAt = c.At;
                    Fire(c.Action);
                }
            }
            if (Alive)
            {
                MoveChildren(to, true);
            }
        }
        else
        {
            for (var i = Calls.Count - 1; i >= 0 && Alive; i--)
            {
                var c = Calls[i];
                if (c.At < from - EndTolerance && c.At >= to - EndTolerance)
                {
                    MoveChildren(c.At, false);
                    _timelineAt = c.At;
                    Fire(c.Action);
                }
            }
            if (Alive)
            {
                MoveChildren(to, false);
            }
        }
        _timelineAt = to;
    }

    private void MoveChildren(double to, bool forward)
    {
        if (forward)
        {
            for (var i = 0; i < Items.Count && Alive; i++)
            {
                var item = Items[i];
                item.Node.Goto(to - item.At);
            }
        }
        else
        {
            for (var i = Items.Count - 1; i >= 0 && Alive; i--)
            {
                var item = Items[i];
                item.Node.Goto(to - item.At);
            }
        }
    }

    private void RewindChildren()
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            Items[i].Node.Rewind();
        }
        _timelineAt = double.NegativeInfinity;
    }

    private void ResetTimeline()
    {
        Items.Clear();
        Calls.Clear();
        LastPlacedAt = 0;
        _timelineAt = double.NegativeInfinity;
        _timelinePass = 0;
    }
}

/// <summary>A child of a timeline and its start time there.</summary>
internal readonly record struct TimelineItem(TweenNode Node, double At);

/// <summary>A callback of a timeline and its time there.</summary>
internal readonly record struct TimelineCall(double At, Action Action);
