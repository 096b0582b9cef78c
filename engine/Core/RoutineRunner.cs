/*
 * Keeps each suspended routine in one of three lists, chosen by what it last yielded, and resumes
 * it when that list is stepped. Start and the step methods both go through Advance, which runs a
 * routine to its next wait and hands it to Park. Stopping only sets IsDone; the entry leaves when
 * its list is next stepped or cleared. The step methods share one scratch list, so one step must
 * end before another begins.
 */
using System.Collections;

namespace Pralinovia.Engine;

/// <summary>
/// Steps the resumable routines. A routine runs to its first yield inside <c>StartCoroutine</c>, then once per
/// frame after the updates (or after the fixed step, or at the end of the frame, as its wait asks).
/// A routine ends when its object is switched off or destroyed.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly List<Coroutine> _frame = new();
    private readonly List<Coroutine> _fixed = new();
    private readonly List<Coroutine> _endOfFrame = new();
    private readonly List<Coroutine> _scratch = new();

    /// <summary>
    /// The result may already be done: a short routine can finish inside this call, and one refused
    /// for an inactive owner is marked done so that a routine waiting on it goes on.
    /// </summary>
    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner is not null && (owner.IsDestroyed || !owner.gameObject.activeInHierarchy))
        {
            EngineLog.Warning($"Routine not started: {owner.GetType().Name} on \"{owner.name}\" is inactive.");
            co.IsDone = true;
            return co;
        }
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        StopWhere(_frame, owner, null);
        StopWhere(_fixed, owner, null);
        StopWhere(_endOfFrame, owner, null);
    }

    public void StopAllOnObject(GameObject go)
    {
        StopWhere(_frame, null, go);
        StopWhere(_fixed, null, go);
        StopWhere(_endOfFrame, null, go);
    }

    private static void StopWhere(List<Coroutine> list, Behaviour? owner, GameObject? go)
    {
        foreach (var co in list)
        {
            // Routines without an owner are out of reach of both StopAll methods; Stop can still
            // end them.
            if (co.Owner is null)
            {
                continue;
            }
            if ((owner is not null && co.Owner == owner) || (go is not null && co.Owner.gameObject == go))
            {
                co.IsDone = true;
            }
        }
    }

    public int Count => _frame.Count + _fixed.Count + _endOfFrame.Count;

    public void StepFrame() => StepList(_frame);

    public void StepFixed() => StepList(_fixed);

    public void StepEndOfFrame() => StepList(_endOfFrame);

    private void StepList(List<Coroutine> list)
    {
        if (list.Count == 0)
        {
            return;
        }
        // The list is emptied before the loop because Park refills it meanwhile; a routine parked
        // again waits for the next step instead of running twice in this one.
        _scratch.AddRange(list);
        list.Clear();
        foreach (var co in _scratch)
        {
            if (co.IsDone)
            {
                continue;
            }
            if (StillWaiting(co))
            {
                Park(co);
                continue;
            }
            Advance(co);
        }
        _scratch.Clear();
    }

    private static bool StillWaiting(Coroutine co)
    {
        switch (co.Waiting)
        {
            // A wait of 0.5 begun at time 2.0 has ResumeAt 2.5: a step at 2.49 parks it again, one
            // at 2.51 resumes it.
            case WaitForSeconds:
                return Time.time < co.ResumeAt;
            case WaitForSecondsRealtime:
                return Time.realtimeSinceStartup < co.ResumeAt;
            case Coroutine other:
                return !other.IsDone;
            case AsyncOperation op:
                return !op.isDone;
            case CustomYieldInstruction custom:
                try
                {
                    return custom.keepWaiting;
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                    co.IsDone = true;
                    // False leads StepList into Advance, whose loop ends at once on IsDone, so the
                    // failed routine is not parked again.
                    return false;
                }
            default:
                return false;
        }
    }

    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                co.IsDone = true;
                return;
            }
            // The routine may have stopped itself during MoveNext; without this check it would be
            // parked once more.
            if (co.IsDone)
            {
                return;
            }
            // A finished inner enumerator returns control to the one that yielded it within the
            // same call, so nesting costs no extra frame.
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.IsDone = true;
                    return;
                }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = y;
            switch (y)
            {
                case WaitForSeconds w:
                    co.ResumeAt = Time.time + w.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    co.ResumeAt = Time.realtimeSinceStartup + r.Seconds;
                    break;
            }
            // Every yield waits at least until the next step of its list, even if its condition already holds.
            Park(co);
            return;
        }
    }

    /// <summary>
    /// Depends only on Waiting, so a routine still waiting returns to the list it came from; a null
    /// or unknown yield means the frame list.
    /// </summary>
    private void Park(Coroutine co)
    {
        switch (co.Waiting)
        {
            case WaitForFixedUpdate:
                _fixed.Add(co);
                break;
            case WaitForEndOfFrame:
                _endOfFrame.Add(co);
                break;
            default:
                _frame.Add(co);
                break;
        }
    }

    public void Clear()
    {
        _frame.Clear();
        _fixed.Clear();
        _endOfFrame.Clear();
    }
}
