namespace Pralinovia;

/// <summary>
/// The lobby's ranking page. The game keeps no online board, so it shows the one standing it knows, the
/// furthest level the player has reached, and says plainly that rankings would need a connection.
/// </summary>
public sealed class RankingPage : LobbyPage
{
    private static readonly Vector2 PanelSize = new(600, 720);
    private const float TROPHY_SIZE = 170f;

    public TextLabel? labelLevel;

    protected override void OnEnable()
    {
        if (labelLevel is not null && GameDataManager.Instance.userData is { } user)
        {
            labelLevel.text = LevelText.Of(Math.Max(BasicUserData.NEW_USER_LEVEL, user.BasicData.level.Value));
        }
    }

    [Template(nameof(E_Resource.RankingPage))]
    private static GameObject BuildTemplate()
    {
        var (page, panel) = Frame<RankingPage>(nameof(E_Resource.RankingPage), PanelSize, LobbyPageRows.RANKING, "Ranking");
        var top = PanelSize.Y * 0.5f;
        Kit.Picture(panel, "Trophy", "lobby_trophy", new Vector2(TROPHY_SIZE), new Vector2(0, top - 190));
        Kit.Label(panel, "Best", new Vector2(480, 44), new Vector2(0, top - 310), Theme.FontBody, false,
            LobbyPageRows.RANKING_BEST, "Your furthest level");
        var level = LobbyKit.Amount(panel, "Level", new Vector2(420, 80), new Vector2(0, top - 375), Theme.FontLogo * 0.7f,
            Theme.Caramel, Theme.CocoaDark);
        level.text = LevelText.Of(BasicUserData.NEW_USER_LEVEL);
        page.labelLevel = level;
        Message(panel, new Vector2(520, 170), new Vector2(0, -top + 130), LobbyPageRows.RANKING_OFFLINE,
            "Rankings need an online connection, which this version of the game does not use.");
        return page.gameObject;
    }
}
