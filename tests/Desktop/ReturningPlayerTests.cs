using System.Globalization;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// A player past the tutorials in the shipped game: the real executable starts in the lobby, the mouse taps the
/// play panel's Play button, plays the level until it is over, and the game brings the player back to the lobby.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ReturningPlayerTests : IDisposable
{
    /// <summary>A full seven-by-six rectangle with no blockers and no tutorial, so every cell reads as a candy.</summary>
    private const int Level = 21;
    private const int Columns = 7;
    private const int Rows = 6;
    private const int Coins = 500;
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_levelLimit = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan s_exitLimit = TimeSpan.FromSeconds(30);

    /// <summary>The play panel's Play button: the panel sits 30 below the middle, the button a padding and 70 above its foot.</summary>
    private static readonly Vector2 s_playButton = new(0, -30 - 860 / 2f + Theme.PaddingPanel + 70);

    /// <summary>A spot on the button's face clear of its caption, which is pale.</summary>
    private static readonly Vector2 s_playFace = s_playButton + new Vector2(-140, 0);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "pralinovia-lobby-trip", Guid.NewGuid().ToString("N"));

    private string DataFolder => Path.Combine(_home, "data", DesktopFolders.AppFolderName);

    [WindowFact]
    public void A_player_past_the_tutorials_taps_play_in_the_lobby_plays_the_level_out_and_comes_back_to_the_lobby()
    {
        WriteSave();
        using var game = new GameProcess(PlayerWindow.Environment(_home));
        var window = PlayerWindow.Find(game);

        // The lobby is the first screen that holds still with the play panel's button lit at its place.
        WindowPicture? before = null;
        var lobby = PlayerWindow.WaitFor(window, s_startLimit, "the lobby after the start", p =>
        {
            var still = before is not null && IsLobby(p, null) && PlayerWindow.Agreement(p, before) >= StillAgreement;
            before = p;
            return still;
        });
        PlayerWindow.Tap(window, lobby, s_playButton);

        var board = new ScreenBoard(Columns, Rows);
        var play = new BoardPlayer(window, board);
        var until = DateTime.UtcNow + s_levelLimit;
        WindowPicture? last = null;
        while (true)
        {
            var picture = WindowPicture.Take(window);
            if (DateTime.UtcNow > until)
            {
                Assert.Fail($"The lobby did not come back within {s_levelLimit} after {play.Moves} moves; "
                    + $"saved {PlayerWindow.Saved(DataFolder)}; the window showed {PlayerWindow.Keep(picture, "lobby-trip")}.");
            }
            // Back in the lobby once the level has been played: the same screen twice running, as at the start.
            if (play.Moves > 0 && last is not null && IsLobby(picture, lobby) && IsLobby(last, lobby))
            {
                break;
            }
            play.Look(picture);
            last = picture;
        }

        var saved = PlayerWindow.Saved(DataFolder);
        Assert.NotNull(saved);
        // Won, the player moves on a level and is paid; lost, both stay (the lobby is not a place that charges).
        Assert.True(saved.Value.Level is Level or Level + 1, $"The save holds {saved}.");
        Assert.True(saved.Value.Level == Level ? saved.Value.Coins == Coins : saved.Value.Coins > Coins,
            $"The save holds {saved}.");

        CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit(s_exitLimit));
        Assert.Empty(game.ErrorLines);
    }

    /// <summary>The panel's lower half, booster slots and Play button: the same whatever the level, and on the
    /// panel's own face, which the lobby's dimmer (faded in when the player comes back) does not darken.</summary>
    private static readonly Vector2 s_panelLowerLeft = new(-280, -440);
    private static readonly Vector2 s_panelUpperRight = new(280, -20);

    /// <summary>
    /// Without a reference: the play panel's button shows its bright face at its place. With one, the window
    /// also agrees with the lobby seen at the start over the panel's lower half.
    /// </summary>
    private static bool IsLobby(WindowPicture picture, WindowPicture? reference)
    {
        var at = ClickScene.ToWindow(s_playFace, picture.Width, picture.Height);
        var (r, g, b) = picture.At((int)at.X, (int)at.Y);
        if (ScreenBoard.Classify(r, g, b) == ScreenBoard.Unknown)
        {
            return false;
        }
        return reference is null
            || PlayerWindow.Agreement(picture, reference, s_panelLowerLeft, s_panelUpperRight) >= LobbyAgreement;
    }

    private const float LobbyAgreement = 0.9f;

    /// <summary>Two looks at a screen at rest agree nearly everywhere (the chest's rays and bobbing aside).</summary>
    private const float StillAgreement = 0.9f;

    /// <summary>A save past the tutorials, with today's calendar coins already taken so the panel opens at once.</summary>
    private void WriteSave()
    {
        var data = new BasicUserData();
        data.SetNewUser();
        data.level.Value = Level;
        data.coin.Value = Coins;
        var store = new SettingsStore(DataFolder);
        // The first-play mark tells the game this record is the player's own, not a new player's to fill in.
        store.SetInt(Loader.USER_ID + "_" + UserData.KEY_FIRSTPLAY_VERIFYER, 1);
        store.SetString(Loader.USER_ID + "_" + UserData.KEY_BASICDATA, BasicUserDataJson.Write(data));
        store.SetInt(UIDailyReward.KEY_LATEST_DAY, 0);
        store.SetString(UIDailyReward.KEY_DATE_REWARD,
            DateTime.Now.ToString(UIDailyReward.DATE_FORMAT, CultureInfo.InvariantCulture));
        store.Flush();
    }

    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, true);
        }
    }
}
