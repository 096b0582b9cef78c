/*
 * Tests the settings file through whole app sessions on a SaveFolder: values are set in one
 * session and read in the next, and the file is examined or damaged in between. Settings acts on
 * the store of the running app, so its calls sit inside a session. Ending a session writes out
 * pending changes and lets go of the folder, so the file can be read right after the using block.
 * The tests cover the timing of saves, recovery from crashes and damage, refused writes, the
 * instance lock and flushing from a second thread.
 */
using System.Text.Json;

namespace Pralinovia.Tests.Engine.Storage;

[Collection(AppCollection.Name)]
public sealed class SettingsStoreTests
{
    [Fact]
    public void Ints_floats_and_any_text_come_back_as_they_went_in_after_a_restart()
    {
        using var folder = new SaveFolder();
        var ints = new[] { 0, -1, 7, int.MaxValue, int.MinValue };
        var floats = new[] { 3f, 0.1f, -2.5e20f, 1e-30f, float.MaxValue, -0f };
        var texts = new[]
        {
            "", "plain", "안녕하세요, 초콜릿!", "🍫🍓 mixed 日本語",
            "quote \" back \\ slash", "line\nbreak\ttab\u0001bell",
        };
        using (folder.Start())
        {
            for (var i = 0; i < ints.Length; i++)
            {
                Settings.SetInt($"i{i}", ints[i]);
            }
            for (var i = 0; i < floats.Length; i++)
            {
                Settings.SetFloat($"f{i}", floats[i]);
            }
            for (var i = 0; i < texts.Length; i++)
            {
                Settings.SetString($"s{i}", texts[i]);
            }
            Settings.SetInt("gone", 5);
            Settings.DeleteKey("gone");
        }
        using (folder.Start())
        {
            for (var i = 0; i < ints.Length; i++)
            {
                // The defaults used in these loops, 42 and -9, are not among the stored numbers,
                // so a lost key cannot pass for a saved one.
                Assert.Equal(ints[i], Settings.GetInt($"i{i}", 42));
                // A value keeps its type over a restart: an int asked for as a float gives the
                // default and is not converted.
                Assert.Equal(-9f, Settings.GetFloat($"i{i}", -9f));
            }
            for (var i = 0; i < floats.Length; i++)
            {
                var back = Settings.GetFloat($"f{i}", 42);
                // Compares bits because == treats -0 and 0 as equal. It also demands that each
                // float comes back exactly, not just nearly.
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back));
                Assert.Equal(-9, Settings.GetInt($"f{i}", -9));
            }
            for (var i = 0; i < texts.Length; i++)
            {
                Assert.Equal(texts[i], Settings.GetString($"s{i}", "default"));
            }
            Assert.False(Settings.HasKey("gone"));
            Assert.Equal("none", Settings.GetString("i0", "none"));
        }
        // The file is one flat object a person can read: a whole float keeps a point, text is not escaped.
        var text = File.ReadAllText(folder.SettingsPath);
        // The flat object has no field for the type, so the point is what sets the float 3.0 apart
        // from an int such as 7 below.
        Assert.Contains("\"f0\": 3.0", text);
        Assert.Contains("\"i2\": 7", text);
        Assert.Contains("안녕하세요", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    [Fact]
    public void A_change_is_saved_after_half_a_quiet_second_or_within_two_while_changes_keep_coming_and_at_exit()
    {
        using var folder = new SaveFolder();
        using (var app = folder.Start())
        {
            Settings.SetInt("coins", 1);
            // At 0.4 s the half-second wait is not over and no file may exist. The next run brings
            // the total to 0.6 s, just past it.
            app.Run(0.4);
            Assert.False(File.Exists(folder.SettingsPath));
            app.Run(0.2);
            Assert.Contains("\"coins\": 1", File.ReadAllText(folder.SettingsPath));

            // A change every 0.2 s never lets it go quiet, yet it is saved by two seconds after the first.
            var written = -1.0;
            for (var t = 0.0; t < 3.0; t += 0.2)
            {
                // Adding 0.2 again and again drifts a little, so the product is rounded, not cut
                // off. The values run 100, 102, 104 and so on.
                Settings.SetInt("coins", 100 + (int)Math.Round(t * 10));
                app.Run(0.2);
                // The line break matters: without it the old value 1 would also match the start of
                // 100.
                if (written < 0 && !File.ReadAllText(folder.SettingsPath).Contains("\"coins\": 1\n"))
                {
                    written = t + 0.2;
                }
            }
            // The file is looked at only every 0.2 s, so a save due at two seconds shows up at
            // about 2.0 or 2.2.
            Assert.InRange(written, 1.9, 2.3);

            // No frame runs after this change, so only the end of the session can save it.
            Settings.SetString("last", "just before quitting");
        }
        Assert.Contains("just before quitting", File.ReadAllText(folder.SettingsPath));
    }

    [Fact]
    public void A_crash_between_writing_the_new_file_and_renaming_it_leaves_the_old_one_whole()
    {
        using var folder = new SaveFolder();
        using (folder.Start())
        {
            Settings.SetInt("level", 12);
        }
        // What a crash leaves: a half-written temporary file beside the committed one.
        File.WriteAllText(folder.SettingsPath + SettingsStore.TempSuffix, "{\"level\": 13, \"coi");
        using (var app = folder.Start())
        {
            // The leftover holds 13, so 12 shows that it was not taken for the real file.
            Assert.Equal(12, Settings.GetInt("level"));
            Settings.SetInt("level", 14);
            // One second is past the quiet wait, so a save runs with the leftover still in its way
            // and must replace it and clear it up.
            app.Run(1);
        }
        Assert.False(File.Exists(folder.SettingsPath + SettingsStore.TempSuffix));
        using (folder.Start())
        {
            Assert.Equal(14, Settings.GetInt("level"));
        }
    }

    /// <summary>
    /// Several of these are valid JSON and are refused all the same: a root that is not an object,
    /// or a value that is an object, a bool or null. One bad value condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": 3, \"coins\":")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"level\": {\"nested\": 1}}")]
    [InlineData("{\"level\": true}")]
    [InlineData("{\"level\": null}")]
    // Written one byte a character, so this is a string that is not UTF-8.
    [InlineData("{\"name\": \"caf\u00e9\"}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damage)
    {
        using var folder = new SaveFolder();
        using (folder.Start())
        {
            Settings.SetInt("level", 21);
        }
        // The backup exists after a single session, so there is already a good copy to fall back
        // on when the damage comes.
        Assert.True(File.Exists(folder.SettingsPath + SettingsStore.BackupSuffix));
        using var log = new LogCapture();
        // The second round shows that recovery does not use up the backup. The log spans both
        // rounds, so its error count equals the round number.
        for (var round = 1; round <= 2; round++)
        {
            File.WriteAllText(folder.SettingsPath, damage, System.Text.Encoding.Latin1);
            using (var app = folder.Start())
            {
                Assert.Equal(21, Settings.GetInt("level"));
                app.Run(1);
            }
            Assert.Equal(round, log.Count(LogLevel.Error));
            // Each damaged file keeps a name of its own; none is written over.
            var aside = Directory.GetFiles(folder.Persistent, SettingsStore.FileName + SettingsStore.DamagedMark + "*");
            Assert.Equal(round, aside.Length);
            // Latin1 maps each byte to one character, so this compares the set-aside file byte for
            // byte, even where it is not valid UTF-8.
            Assert.All(aside, f => Assert.Equal(damage, File.ReadAllText(f, System.Text.Encoding.Latin1)));
            // The good values went back in place.
            Assert.Contains("\"level\": 21", File.ReadAllText(folder.SettingsPath));
        }
    }

    // A disk that is full is played by the device that is always full, where the system has one.
    public static TheoryData<string> Refusals =>
        File.Exists("/dev/full") ? new() { "folder in the way", "disk full" } : new() { "folder in the way" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_disk_that_refuses_the_write_is_logged_once_and_play_goes_on(string refusal)
    {
        using var folder = new SaveFolder();
        var temp = folder.SettingsPath + SettingsStore.TempSuffix;
        // Runs as root too, where permissions do not stop a write: a folder where the file must go does. A failed
        // write removes its temporary file, so the full device is put back before each try.
        void Block()
        {
            if (refusal == "disk full")
            {
                // Creating a link that already exists would throw, so it is made only when
                // missing. CreateDirectory below needs no such check.
                if (!File.Exists(temp))
                {
                    // The store's write to its temporary file goes through this link to the
                    // device, which reports a full disk.
                    File.CreateSymbolicLink(temp, "/dev/full");
                }
            }
            else
            {
                Directory.CreateDirectory(temp);
            }
        }
        using var log = new LogCapture();
        using (var app = folder.Start())
        {
            Assert.False(Settings.HasKey("coins"));
            for (var i = 0; i < 5; i++)
            {
                Block();
                Settings.SetInt("coins", i);
                // Longer than the half-second wait, so each round brings at least one refused
                // save. Five rounds must still give only one warning, and the value in memory
                // stays right throughout.
                app.Run(1.5);
                Assert.Equal(i, Settings.GetInt("coins"));
            }
            Assert.Equal(1, log.Count(LogLevel.Warning));
            Assert.Equal(0, log.Count(LogLevel.Error));
            Assert.False(File.Exists(folder.SettingsPath));

            if (Directory.Exists(temp))
            {
                Directory.Delete(temp);
            }
            // Removes the link itself, not the device it points to. In the folder case nothing is
            // left by now, and File.Delete accepts a missing file.
            File.Delete(temp);
            // No setting changes after the obstacle is gone, so the store must try the waiting
            // change again by itself.
            app.Run(3);
            Assert.Contains("\"coins\": 4", File.ReadAllText(folder.SettingsPath));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("saved again"));
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_save_folder_is_refused_until_the_first_lets_go()
    {
        using var folder = new SaveFolder();
        using (folder.Start())
        {
            Assert.True(SettingsStore.Instance.TryAcquireInstanceLock(out var none));
            Assert.Equal("", none);
            // The store that already holds the lock may ask again and still gets it.
            Assert.True(SettingsStore.Instance.TryAcquireInstanceLock(out _));

            // A second store in the same process plays the second copy, so the lock has to work
            // between stores and not only between processes.
            var second = new SettingsStore(folder.Persistent);
            Assert.False(second.TryAcquireInstanceLock(out var reason));
            Assert.Contains("already running", reason);
            Assert.Contains(folder.Persistent, reason);
        }
        // The first app's end let go of the folder.
        var later = new SettingsStore(folder.Persistent);
        Assert.True(later.TryAcquireInstanceLock(out _));
        // This store belongs to no app whose end would release the lock, so the test does it
        // before the folder is deleted.
        later.ReleaseInstanceLock();
    }

    [Fact]
    public void A_flush_from_another_thread_while_the_game_writes_leaves_a_whole_file()
    {
        using var folder = new SaveFolder();
        using (var app = folder.Start())
        {
            var store = SettingsStore.Instance;
            var stop = false;
            var flusher = new Thread(() =>
            {
                // The volatile read and write make sure that the flusher sees the stop flag change
                // and ends.
                while (!Volatile.Read(ref stop))
                {
                    store.Flush();
                }
            });
            flusher.Start();
            for (var i = 0; i < 2000; i++)
            {
                // The number cycles through 50 keys, so the last writes are 1950 for k0 and 1999
                // for k49, the values checked after the restart.
                store.SetInt($"k{i % 50}", i);
                store.SetString("name", "round " + i);
                if (i % 100 == 0)
                {
                    // Lets the app's own frame work run now and then while the flusher is busy.
                    app.Run(0.1);
                }
            }
            Volatile.Write(ref stop, true);
            // The flusher must be done before the session ends, so that no flush runs into the
            // shutdown.
            flusher.Join();
            store.Flush();
        }
        using (folder.Start())
        {
            Assert.Equal("round 1999", Settings.GetString("name"));
            Assert.Equal(1999, Settings.GetInt("k49"));
            Assert.Equal(1950, Settings.GetInt("k0"));
        }
    }
}
