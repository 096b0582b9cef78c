namespace Pralinovia;

/// <summary>The lobby's team page: the game is played alone, and the page says so under its picture of friends.</summary>
public static class TeamPage
{
    private static readonly Vector2 PanelSize = new(600, 620);
    private const float PICTURE_SIZE = 200f;

    [Template(nameof(E_Resource.TeamPage))]
    private static GameObject BuildTemplate()
    {
        var (page, panel) = LobbyPage.Frame<LobbyPage>(nameof(E_Resource.TeamPage), PanelSize, LobbyPageRows.TEAM, "Teams");
        var top = PanelSize.Y * 0.5f;
        Kit.Picture(panel, "Friends", "lobby_team", new Vector2(PICTURE_SIZE), new Vector2(0, top - 200));
        LobbyPage.Message(panel, new Vector2(520, 170), new Vector2(0, -top + 130), LobbyPageRows.TEAM_OFFLINE,
            "Baking with friends in a team is not part of this version of the game.");
        return page.gameObject;
    }
}
