/*
 * Assembles the tutorial popup as an inactive template, with every page built in advance and
 * hidden. Pages makes one button array per tutorial level, the guide loop makes another from
 * TutorialPages.Guide, and the component receives them all in its fields. The navigation buttons
 * come last, so they lie over the pages. Nothing but the dimmer is left switched on for display,
 * so the popup's own code has to reveal a page and the buttons that go with it.
 */
namespace Pralinovia;

/// <summary>The tutorial popup's template: every level's page set, the guide book's pages and its buttons.</summary>
public sealed partial class PopupTutorial
{
    public const int ROW_NEXT = 6122;
    private const int ROW_OK = 1;

    [Template(nameof(E_Resource.PopupTutorial))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupTutorial), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupTutorial>();
        Kit.Dimmer(root.transform);

        var levels = Kit.Fill(root.transform, "LevelPages");
        // Each number passed here must have a page set in TutorialPages, and a new tutorial level
        // needs both a field and a line like this.
        popup.tutorial_1 = Pages(levels, 1);
        popup.tutorial_2 = Pages(levels, 2);
        popup.tutorial_3 = Pages(levels, 3);
        popup.tutorial_4 = Pages(levels, 4);
        popup.tutorial_5 = Pages(levels, 5);
        popup.tutorial_6 = Pages(levels, 6);
        popup.tutorial_41 = Pages(levels, 41);
        popup.tutorial_61 = Pages(levels, 61);

        var guide = Kit.Fill(root.transform, "GuidePages");
        popup.trsPages = guide;
        var guidePages = new Button[TutorialPages.Guide.Length];
        for (var i = 0; i < guidePages.Length; i++)
        {
            // Names count from 1 while the array counts from 0: index 0 is Guide1. The array keeps
            // the order of TutorialPages.Guide.
            guidePages[i] = TutorialPageView.Build(guide, "Guide" + (i + 1), TutorialPages.Guide[i], false);
            guidePages[i].gameObject.SetActive(false);
        }
        popup.btnGuideNext = guidePages;

        var half = TutorialPageView.CardSize * 0.5f;
        // Measured from the card's lower edge, not the screen's: the button's bottom sits
        // PaddingPanel + 20 above it, so the row follows a change of CardSize.
        var buttonY = -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f + 20f;
        popup.buttonGuideNext = Kit.Button(root.transform, "ButtonNext", ButtonStyle.Primary,
            new Vector2(300, Theme.ButtonHeight), new Vector2(0, buttonY), ROW_NEXT, "Next");
        // Shares size and place with Next, so showing both at once would stack them.
        popup.buttonGuideOk = Kit.Button(root.transform, "ButtonOk", ButtonStyle.Accent,
            new Vector2(300, Theme.ButtonHeight), new Vector2(0, buttonY), ROW_OK, "OK");
        // Sits at the card's upper right corner, 30 in from the side and 34 down from the top.
        popup.buttonClose = Kit.Button(root.transform, "ButtonClose", ButtonStyle.Close, default,
            new Vector2(half.X - 30f, half.Y - 34f));
        popup.buttonGuideNext.gameObject.SetActive(false);
        popup.buttonGuideOk.gameObject.SetActive(false);
        popup.buttonClose.gameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    private static Button[] Pages(Transform parent, int level)
    {
        // The null-forgiving mark only quiets the compiler: a level without pages would throw on
        // the next line, while the template is being built.
        var pages = TutorialPages.ForLevel(level)!;
        var buttons = new Button[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            // Names carry the level and a page number from 1, so the first page of level 41 is
            // Level41_1.
            buttons[i] = TutorialPageView.Build(parent, "Level" + level + "_" + (i + 1), pages[i], true);
            buttons[i].gameObject.SetActive(false);
        }
        return buttons;
    }
}
