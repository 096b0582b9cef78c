/*
 * Covers the coin fly, from the number of sprites to the moment the player's balance changes, and
 * the top bar that displays the balance. Apart from the sprite count, the tests boot the game
 * through FlowApp with a player at level 7, wait for the lobby and then advance game time in
 * measured steps. Balances are compared with the one read at the start.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens;

[Collection(AppCollection.Name)]
public sealed class CoinFlyTests
{
    /// <summary>
    /// The cases fit one sprite per 5 coins held between 3 and 20: 50 gives 10, while 14 would give
    /// 2 and is raised to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(14, 3)]
    [InlineData(15, 3)]
    [InlineData(50, 10)]
    [InlineData(100, 20)]
    [InlineData(104, 20)]
    [InlineData(105, 20)]
    [InlineData(1000, 20)]
    public void A_fly_sends_three_to_twenty_coins(int coins, int sprites) => Assert.Equal(sprites, CoinFly.SpriteCount(coins));

    [Fact]
    public void Each_fly_pays_once_at_its_own_moment_even_when_a_second_starts_during_the_first()
    {
        using var app = new FlowApp(1);
        app.Boot(7);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        int start = app.Player.coin.Value;
        int firstDone = 0, secondDone = 0;
        var fly = PopupManager.Instance.Show<UIGoldFly>(E_Resource.UIGoldFly)!;
        fly.SetGoldFly(Vector3.Zero, new Vector3(0, 500, 0), 30, () => firstDone++);
        Assert.Equal(CoinFly.SpriteCount(30), fly.goldHolder!.childCount);
        app.Run(1.0);
        fly.SetGoldFly(Vector3.Zero, new Vector3(0, 500, 0), 100, () => secondDone++);
        // Now 1.7 s into the first fly and 0.7 s into the second, so one has paid and the other
        // has not.
        app.Run(0.7);
        Assert.Equal((1, 0), (firstDone, secondDone));
        Assert.Equal(start + 30, app.Player.coin.Value);
        // The popup is shared, so the first fly's end must not hide it under the second.
        Assert.False(fly.IsHide());
        app.Run(1.0);
        Assert.Equal((1, 1), (firstDone, secondDone));
        Assert.Equal(start + 130, app.Player.coin.Value);
        app.Run(0.1);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIGoldFly));
    }

    [Fact]
    public void The_back_key_pays_a_running_fly_at_once_and_only_once()
    {
        using var app = new FlowApp(1);
        app.Boot(7);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        int start = app.Player.coin.Value;
        int done = 0;
        var fly = PopupManager.Instance.Show<UIGoldFly>(E_Resource.UIGoldFly)!;
        fly.SetGoldFly(Vector3.Zero, Vector3.One, 60, () => done++);
        app.Run(0.3);
        fly.AndroidBackButton();
        // Checked with no frame run in between: the payment happens inside the back key call.
        Assert.Equal(1, done);
        Assert.Equal(start + 60, app.Player.coin.Value);
        // Runs well past the fly's normal landing, where a second payment would show up.
        app.Run(2);
        Assert.Equal(1, done);
        Assert.Equal(start + 60, app.Player.coin.Value);
    }

    [Fact]
    public void The_top_bar_shows_the_new_total_at_once_then_counts_up_to_it()
    {
        using var app = new FlowApp(1);
        app.Boot(7);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        var bar = UITopResourceBar.Instance;
        bar.Show();
        app.Player.coin.Value = 1200;
        app.Run(0.1);
        app.Player.coin.Value = 1700;
        // No frame has run since the balance changed, so this is the total written at once, before
        // the count starts.
        Assert.Equal(CoinCounter.Format(1700), bar.txtGold!.text);
        app.Run(0.25);
        int shown = int.Parse(bar.txtGold.text, System.Globalization.NumberStyles.AllowThousands,
            System.Globalization.CultureInfo.CurrentCulture);
        // Both ends are excluded, which proves the text is part way between 1200 and 1700.
        Assert.InRange(shown, 1201, 1699);
        app.Run(0.3);
        Assert.Equal(CoinCounter.Format(1700), bar.txtGold.text);
    }

    [Fact]
    public void Coins_of_a_fly_still_running_when_the_window_closes_are_saved()
    {
        int saved;
        using (var app = new FlowApp(1))
        {
            app.Boot(7);
            app.RunUntil(() => app.ActiveScene == "Lobby");
            int start = app.Player.coin.Value;
            var fly = PopupManager.Instance.Show<UIGoldFly>(E_Resource.UIGoldFly)!;
            fly.SetGoldFly(Vector3.Zero, Vector3.One, 30, null);
            // Short of the landing, so the 30 coins are still in flight at shutdown.
            app.Run(0.5);
            app.Runtime.Shutdown();
            saved = start + 30;
            // The record on disk, read back by a fresh start on the same folders.
            using var again = app.Restart();
            // Booted without a level, so the stored record is used as it is.
            again.Boot();
            again.RunUntil(() => again.ActiveScene is "Game" or "Lobby");
            Assert.Equal(saved, again.Player.coin.Value);
        }
    }
}
