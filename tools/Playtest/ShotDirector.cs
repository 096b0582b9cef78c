using System.Collections;
using Pralinovia.Desktop;

namespace Pralinovia.Playtest;

/// <summary>
/// Walks the game for <see cref="ShotsCommand"/>: the start-up screen, level 1's start slide, each level's
/// tutorial pages and HUD for levels 1 to 6, the tutorials of levels 41 and 61; the in-game settings (on, off,
/// its privacy toast) with its guide book, the quit popup, the house ad and the no-possible-moves slide; level
/// 1 cleared with its coin fly into level 2, level 2 failed with its video offer, and a combo banner; then the
/// lobby with its rewards, shops and popups (<see cref="LobbyShotWalk"/>), and the pages and widgets no screen
/// opens by itself (<see cref="PageShotWalk"/>). A PNG of each.
/// </summary>
public sealed class ShotDirector : Behaviour
{
    private const int LAST_LEVEL = 6;
    private static readonly int[] LATER_TUTORIALS = [41, 61];
    private const float SETTLE_SECONDS = 0.8f;
    private const float WAIT_LIMIT_SECONDS = 30f;
    private const float TOAST_SECONDS = 2.5f;
    private const float SLIDE_IN_SECONDS = 0.9f;
    private const float COIN_FLY_SHOT_SECONDS = 1.3f;
    private const float BANNER_SHOT_SECONDS = 0.5f;

    private WindowHost? _window;
    private string _folder = ".";
    private TextWriter _output = TextWriter.Null;

    public int shots { get; private set; }

    public int faults { get; private set; }

    public void Begin(WindowHost window, string folder, TextWriter output)
    {
        _window = window;
        _folder = folder;
        _output = output;
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        yield return new WaitForSeconds(0.4f);
        yield return Shot("loader");
        yield return Until(() => PopupManager.Instance.IsShow(E_Resource.UIPrePlay), "the start slide of level 1");
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("level1_start_slide");
        for (var level = 1; level <= LAST_LEVEL; level++)
        {
            // Level 2 follows level 1 in place, through its result screen; the others are started here.
            if (level > 1 && GameState.Instance.CurrentLevel != level)
            {
                StartLevel(level);
            }
            yield return Until(() => PopupManager.Instance.IsShow(E_Resource.PopupTutorial), "the tutorial of level " + level);
            var page = 1;
            while (PopupManager.Instance.IsShow(E_Resource.PopupTutorial))
            {
                yield return new WaitForSeconds(SETTLE_SECONDS);
                yield return Shot("level" + level + "_tutorial_" + page++);
                PopupManager.Instance.Get<PopupTutorial>(E_Resource.PopupTutorial)?.ShowNext();
            }
            yield return Until(() => Engine?.EngineState == GameEngine.E_EngineState.USERTURN, "the first turn of level " + level);
            yield return new WaitForSeconds(SETTLE_SECONDS);
            yield return Shot("level" + level + "_hud");
            if (level == 1)
            {
                yield return Popups();
                yield return Cleared();
            }
            else if (level == 2)
            {
                yield return Failed();
                yield return Banner();
            }
        }
        // The tutorials of the two later mechanics, opened straight over the last level.
        foreach (var later in LATER_TUTORIALS)
        {
            var tutorial = PopupManager.Instance.Show<PopupTutorial>(E_Resource.PopupTutorial);
            tutorial?.Set(static () => { });
            tutorial?.SetLevel(later);
            for (var page = 1; PopupManager.Instance.IsShow(E_Resource.PopupTutorial); page++)
            {
                yield return new WaitForSeconds(SETTLE_SECONDS);
                yield return Shot("level" + later + "_tutorial_" + page);
                tutorial?.ShowNext();
            }
        }
        yield return LobbyShotWalk.Walk(Shot);
        yield return PageShotWalk.Walk(Shot);
        Application.Quit();
    }

    private IEnumerator Popups()
    {
        Engine?.RequestOpenQuitPopup();
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("settings_ingame");
        var settings = PopupManager.Instance.Get<UISettings>(E_Resource.UISettings);
        settings?.OnSound();
        settings?.OnMusic();
        yield return new WaitForSeconds(SETTLE_SECONDS * 0.5f);
        yield return Shot("settings_sound_off");
        settings?.OnSound();
        settings?.OnMusic();
        settings?.btnPrivacy?.Click();
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("settings_privacy_toast");
        yield return new WaitForSeconds(TOAST_SECONDS);
        settings?.btnGuide?.Click();
        var guide = PopupManager.Instance.Get<PopupTutorial>(E_Resource.PopupTutorial);
        for (var i = 0; guide is not null && PopupManager.Instance.IsShow(E_Resource.PopupTutorial); i++)
        {
            yield return new WaitForSeconds(SETTLE_SECONDS);
            yield return Shot("guide_" + (i + 1));
            var last = guide.buttonGuideOk is { } ok && ok.gameObject.activeSelf;
            (last ? guide.buttonGuideOk : guide.buttonGuideNext)?.Click();
        }
        settings?.btnClose?.Click();
        yield return new WaitForSeconds(SETTLE_SECONDS);

        var quit = PopupManager.Instance.Show<PopupQuit>(E_Resource.PopupQuit);
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("quit");
        quit?.btnClose?.Click();

        yield return Until(() => Ad.AdNetworkManager.Instance.IsLoadedReward.CurrentValue, "a house ad");
        Ad.AdNetworkManager.Instance.ShowRewardAd(static () => { });
        yield return new WaitForSeconds(2.2f);
        yield return Shot("house_ad");
        yield return new WaitForSeconds(3.5f);

        // The slide closes itself; the engine is not waiting for it here, so nothing fails.
        PopupManager.Instance.Show<PopupNoPossibleMoves>(E_Resource.PopupNoPossibleMoves)?.Set(static () => { });
        yield return new WaitForSeconds(SLIDE_IN_SECONDS);
        yield return Shot("no_possible_moves");
        yield return Until(() => !PopupManager.Instance.IsShow(E_Resource.PopupNoPossibleMoves), "the slide to leave");
    }

    /// <summary>Level 1 cleared: the result screen, then Next with its coins flying up to the bar.</summary>
    private IEnumerator Cleared()
    {
        Game.Instance.CustomHandleClearGame();
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("level_complete");
        var screen = UILevelComplete.Instance;
        yield return Until(() => screen.btnNext!.gameObject.activeInHierarchy, "the Next button");
        yield return new WaitForSeconds(SETTLE_SECONDS * 0.5f);
        yield return Shot("level_complete_next");
        screen.btnNext!.Click();
        yield return new WaitForSeconds(COIN_FLY_SHOT_SECONDS);
        yield return Shot("coin_fly");
        yield return Until(() => GameState.Instance.CurrentLevel == 2, "level 2 after Next");
    }

    /// <summary>Level 2 out of moves: the fail screen with its video offer, watched for five more moves.</summary>
    private IEnumerator Failed()
    {
        Game.Instance.CustomHandleFailGame(true);
        yield return Until(() => Ad.AdNetworkManager.Instance.IsLoadedReward.CurrentValue, "a video for the fail screen");
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("level_failed");
        UILevelFailed.Instance.btnAD?.Click();
        yield return Until(() => !UILevelFailed.Instance.isShown, "the fail screen to close after the video");
        yield return Until(() => Engine?.EngineState == GameEngine.E_EngineState.USERTURN, "the turn with five more moves");
        yield return new WaitForSeconds(SETTLE_SECONDS);
        yield return Shot("level2_more_moves");
    }

    /// <summary>A combo's praise banner over the board, in the display language.</summary>
    private IEnumerator Banner()
    {
        GameSceneEffectManager.Instance.AddComboToastEffect(ComboToastEffect.PANTASTIC_FROM, false);
        yield return new WaitForSeconds(BANNER_SHOT_SECONDS);
        yield return Shot("combo_banner");
        yield return new WaitForSeconds(SETTLE_SECONDS);
    }

    private static GameEngine? Engine => Game.HasInstance ? Game.Instance.GameEngine : null;

    private static void StartLevel(int level)
    {
        var game = Game.Instance;
        game.EndScene();
        game.StandbyScene(new GameSceneParam { targetlevel = level });
        game.StartScene();
    }

    private IEnumerator Until(Func<bool> done, string what)
    {
        var waited = 0f;
        while (!done())
        {
            if (waited > WAIT_LIMIT_SECONDS)
            {
                faults++;
                _output.WriteLine("fault: no " + what + " after " + WAIT_LIMIT_SECONDS + " s");
                Application.Quit();
                yield break;
            }
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    private IEnumerator Shot(string name) => WindowFrame.Next(_window!, frame =>
    {
        var path = Path.Combine(_folder, name + ".png");
        frame.SavePng(path);
        shots++;
        _output.WriteLine("{0,-28} {1}", name, path);
    }, () =>
    {
        faults++;
        _output.WriteLine("fault: the frame of " + name + " was not read back");
    });
}
