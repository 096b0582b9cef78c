/*
 * Covers the records LocalDataManager keeps per user, and the timers and lives kept by
 * TimerManager and LifeManager. A user id has to be set before a record can be written, so the
 * tests call SetUID first, except the one that checks the refusal. Tests of timers and lives also
 * load a scene and step the app before they use the managers. Absence and long waits are imitated
 * by changing the saved time or the timer, not by waiting.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class LocalSaveTests
{
    private static SerializableList<TimerItem> Timers(params (int Id, float Seconds)[] items)
    {
        var list = new SerializableList<TimerItem>();
        foreach (var (id, seconds) in items)
        {
            list.Add(new TimerItem { id = id, remainSeconds = seconds });
        }
        return list;
    }

    [Fact]
    public void Records_round_trip_through_files_named_by_their_type_in_the_users_folder()
    {
        using var app = new TestApp();
        var save = LocalDataManager.Instance;
        save.SetUID("LocalUser");
        var time = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);

        var path = save.Write(time);
        save.Write(Timers((5, 12.5f), (7, -1f)));

        // The folder comes from the user id and the file name from the record's type. GetFullPath
        // evens out the separators before the comparison.
        Assert.Equal(Path.Combine(app.PersistentPath, "localdata", "uid_LocalUser", "data", "DateTime.dat"),
            Path.GetFullPath(path));
        Assert.True(save.Open(out DateTime readTime));
        Assert.Equal(time, readTime);
        Assert.True(save.Open(out SerializableList<TimerItem>? timers));
        Assert.Equal([(5, 12.5f), (7, -1f)], timers!.Select(t => (t.id, t.remainSeconds)));

        save.Delete<DateTime>();
        Assert.False(save.Open(out DateTime _));
    }

    [Fact]
    public void A_shorter_record_leaves_no_tail_and_a_damaged_or_foreign_file_reads_as_no_record()
    {
        using var app = new TestApp();
        var save = LocalDataManager.Instance;
        save.SetUID("LocalUser");
        save.Write(Timers((1, 1), (2, 2), (3, 3), (4, 4)));
        // One item over four: if the old file were not cut to the new length, its remains would
        // follow the new record and spoil the reading.
        save.Write(Timers((9, 9)));

        Assert.True(save.Open(out SerializableList<TimerItem>? timers));
        Assert.Equal(9, Assert.Single(timers!).id);

        // The .NET name of a generic type holds the number of type arguments, not the arguments,
        // so TimerItem does not appear in it.
        var path = save.GetPath("SerializableList`1");
        File.WriteAllText(path, "[{\"id\":1,\"remainSec");
        Assert.False(save.Open(out SerializableList<TimerItem>? damaged));
        Assert.Null(damaged);

        // A complete record of another type under the list's name, unlike the text cut off in the
        // middle above. Both must read as no record, without a log entry.
        save.Write(new DateTime(2026, 1, 1), "SerializableList`1");
        Assert.False(save.Open(out SerializableList<TimerItem>? foreign));
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void Before_a_user_id_is_set_nothing_is_written_and_the_path_is_refused()
    {
        using var app = new TestApp();
        var save = LocalDataManager.Instance;

        Assert.Equal("", save.GetPath("DateTime"));
        Assert.Contains("SetUID()를 먼저 호출하여야 합니다.", Assert.Single(Debug.logList));
        // The write is dropped without an exception, and not even the folder is made.
        save.Write(DateTime.UtcNow);
        Assert.False(Directory.Exists(Path.Combine(app.PersistentPath, "localdata")));
    }

    [Fact]
    public void Timers_tick_once_a_second_refuse_bad_ids_and_stop_at_zero()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        LocalDataManager.Instance.SetUID("LocalUser");
        var timers = TimerManager.Instance;
        app.Step();

        timers.Regist(-1, 10);
        timers.Regist(5, 3);
        // Id 5 is taken, so this call is refused and the first 3 seconds stand: 2 are left after
        // one tick, where an accepted call would leave 9.
        timers.Regist(5, 10);
        Assert.Contains("nID_ 파라미터를 음수로 세팅할 수 없습니다.", Debug.logList[0]);
        Assert.Contains("5는 이미 사용하고 있는 id입니다.", Debug.logList[1]);

        app.Run(1.01);
        Assert.Equal(2, timers.GetRemainSeconds(5));
        app.Run(3);
        Assert.Equal(0, timers.GetRemainSeconds(5));
        // A timer that has run out keeps its id until Unregist frees it.
        Assert.True(timers.IsUse(5));
        timers.Unregist(5);
        Assert.False(timers.IsUse(5));
    }

    [Fact]
    public void Time_away_from_the_app_is_taken_off_the_running_timers()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var save = LocalDataManager.Instance;
        save.SetUID("LocalUser");
        var timers = TimerManager.Instance;
        app.Step();
        timers.Regist(8, 100);

        // Losing focus saves the current time; regaining it takes the difference from the running
        // timers.
        app.Runtime.NotifyFocus(false);
        // Thirty seconds away: the saved time is moved back rather than waiting.
        Assert.True(save.Open(out DateTime left));
        save.Write(left.AddSeconds(-30));
        app.Runtime.NotifyFocus(true);
        app.Step();

        Assert.True(timers.isReady);
        // 100 less 30 seconds is 70; the half second below it allows for time that passes in the
        // test itself.
        Assert.InRange(timers.GetRemainSeconds(8), 69.5f, 70f);
    }

    [Fact]
    public void Lives_refill_every_charge_period_past_the_last_one_counting_the_overrun()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        // Lives are stored through PlayerPrefsManager and timers through LocalDataManager, and
        // each has its own user id.
        PlayerPrefsManager.SetUID("LocalUser");
        LocalDataManager.Instance.SetUID("LocalUser");
        var lives = LifeManager.Instance;
        lives.StartTimer(5, 100);
        app.Step();
        app.Step();
        Assert.True(lives.isReady);
        Assert.Equal(5, lives.currentLife);

        lives.Decrease(1);
        Assert.Equal(4, PlayerPrefsManager.GetInt(PlayerPrefsManager.LIFE));
        Assert.Equal(100, lives.GetNextChargeSeconds());

        lives.Decrease(3);
        // One life is left here. A timer at -150 gives one life for reaching zero and one for the
        // full 100 seconds beyond it, so 1 becomes 3, and the other 50 seconds leave 50 until the
        // next.
        TimerManager.Instance.Modify(LifeManager.TIMER_ID, -150);
        lives.SetLifeAndRefreshSeconds();
        Assert.Equal(3, lives.currentLife);
        Assert.Equal(50, lives.GetNextChargeSeconds());
    }
}
