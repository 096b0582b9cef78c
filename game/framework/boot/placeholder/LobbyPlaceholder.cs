namespace Quorvint;

/// <summary>
/// Stand-in root script of the scene "Lobby" until the real lobby exists: the patisserie, the game's name
/// and a button that plays the player's stored level, so that the road into a level and back can be tried.
/// </summary>
public sealed class LobbyPlaceholder : SceneBase<LobbyPlaceholder>, ISceneRootScript
{
    public const string SCENE = "Lobby";
    public const int ROW_PLAY = 9001;
    public const int ROW_COMING_SOON = 9002;
    private const int CANVAS_ORDER = 0;

    public Button? buttonPlay;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked += OnPlay;
        }
    }

    public override void Show()
    {
        base.Show();
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.bgm.Play(E_BGM.qrx_bgm_lobby);
        }
    }

    /// <summary>The stand-in is always ready.</summary>
    public void StandbyScene(SceneParameterBase param) => param.SCENE_READY?.Invoke();

    public void StartScene() => Show();

    public void EndScene() { }

    private void OnPlay()
    {
        if (!SceneTransitionManager.HasInstance || SceneTransitionManager.Instance.IsChanging)
        {
            return;
        }
        int level = GameDataManager.Instance.userData.BasicData.level.Value;
        SceneTransitionManager.Instance.ChangeScene(SceneType.E_INGAME, new GameSceneParam { targetlevel = level }, true);
    }

    public static void BuildScene(Scene scene)
    {
        // The root is the canvas: a canvas sizes itself to the screen only as a root object.
        var canvas = new GameObject(SCENE, rect: true) { layer = Layers.UI };
        var lobby = canvas.AddComponent<LobbyPlaceholder>();
        canvas.AddComponent<Canvas>().sortingOrder = CANVAS_ORDER;
        var back = Kit.Fill(canvas.transform, "Background");
        var bg = back.gameObject.AddComponent<Image>();
        bg.sprite = Theme.Sprite(Theme.SpriteLoadingBackground);
        bg.color = bg.sprite is null ? Theme.CreamDeep : Color.white;
        back.gameObject.AddComponent<AspectCover>();
        var logo = Kit.Label(canvas.transform, "Logo", new Vector2(640, 150), new Vector2(0, 250), Theme.FontLogo, true,
            0, LoadingScreenArt.LOGO_TEXT, FontFace.ExtraBold);
        logo.color = Theme.Cream;
        logo.outlineColor = Theme.BerryDark;
        logo.outlineWidth = 5f;
        lobby.buttonPlay = Kit.Button(canvas.transform, "ButtonPlay", ButtonStyle.Primary, new Vector2(340, 116),
            new Vector2(0, -120), ROW_PLAY, "Play");
    }
}
