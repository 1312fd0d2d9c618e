/*
 * Checks the gold amounts that float up from landed bricks in the home HUD. Two tests broadcast
 * home_BrickToGold themselves while the AdHolder pause keeps real bricks from landing, then read
 * the labels from EarnNumTween's InView and Pooled lists. The third lets the workers play and
 * compares the labels with the recorded landings. Each test starts its own HudRoad and disposes it
 * at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class FloatingGoldTests
{
    [Fact]
    public void A_landed_brick_shows_a_plus_amount_that_rises_fades_and_returns_to_the_pool()
    {
        using var hud = HudRoad.Start();
        GameStatus.Pause(GameStatus.AdHolder);
        var tweens = hud.Window.EarnNumTween!;
        var site = hud.Road.Site.Transform.Position;

        EventCenter.Broadcast(EGameEvent.home_BrickToGold, site, "1.5K", true);
        EventCenter.Broadcast(EGameEvent.home_BrickToGold, site + new Vector3(2f, 0f, 0f), "520", false);
        Assert.Equal(2, tweens.InView.Count);
        // New labels join the end of InView, so ^2 belongs to the first broadcast and ^1 to the
        // second.
        var gold = tweens.InView[^2];
        var plain = tweens.InView[^1];
        Assert.Equal("+1.5K", gold.text!.Value);
        Assert.Equal(HomeWindow.GoldBrickColor, gold.text.Color);
        Assert.Equal("+520", plain.text!.Value);
        Assert.Equal(Color.White, plain.text.Color);
        Assert.NotEqual(gold.rect!.AnchoredPosition.X, plain.rect!.AnchoredPosition.X);

        // The label sits where the camera sees the brick.
        RectTransformUtility.WorldToLocalPointInRectangle(RectTransform.Of(tweens.GameObject), Camera.Main!, site, out var expected);
        var start = gold.rect.AnchoredPosition;
        Assert.Equal(expected, start);

        GameStatus.Continue(GameStatus.AdHolder);
        // Four frames of 0.1 s reach 0.4 s, where the label is still opaque; eight more reach 1.2
        // s, by when it has risen fully, faded and gone back to the pool.
        hud.Road.Game.Host.Run(4, 0.1f);
        Assert.Equal(1f, gold.text.Color.A, 3);
        hud.Road.Game.Host.Run(8, 0.1f);
        Assert.Equal(start.Y + NumTween.Rise, gold.rect.AnchoredPosition.Y, 2);
        Assert.Equal(0f, gold.text.Color.A, 3);
        Assert.Contains(gold, tweens.Pooled);
        Assert.False(gold.GameObject.ActiveSelf);

        // With idle labels waiting, a new brick reuses one instead of making another.
        GameStatus.Pause(GameStatus.AdHolder);
        // Making a label adds a child, so an unchanged child count proves reuse. The alpha check
        // then shows that the faded label was made opaque again.
        var made = tweens.Transform.Children.Count;
        EventCenter.Broadcast(EGameEvent.home_BrickToGold, site, "7", false);
        Assert.Equal(made, tweens.Transform.Children.Count);
        Assert.Equal(1f, tweens.InView[^1].text!.Color.A);
    }

    [Fact]
    public void Amounts_of_bricks_landing_together_stack_in_rows_instead_of_covering_each_other()
    {
        using var hud = HudRoad.Start();
        GameStatus.Pause(GameStatus.AdHolder);
        var tweens = hud.Window.EarnNumTween!;
        var site = hud.Road.Site.Transform.Position;

        // Two amounts more than there are rows, from sites only 0.05 apart: the surplus must not
        // add labels beyond MaxRows.
        for (var i = 0; i < NumTweens.MaxRows + 2; i++)
        {
            EventCenter.Broadcast(EGameEvent.home_BrickToGold, site + new Vector3(0.05f * i, 0f, 0f), "1.2K", false);
        }

        var rows = tweens.InView.Select(static t => t.rect!.AnchoredPosition.Y).Order().ToList();
        Assert.Equal(NumTweens.MaxRows, rows.Count);
        // Pairs each sorted height with the next one; the 0.01 allows for float rounding.
        Assert.All(rows.Zip(rows.Skip(1)), static pair => Assert.True(pair.Second - pair.First >= NumTweens.RowHeight - 0.01f));
    }

    [Fact]
    public void Bricks_laid_by_the_workers_float_their_gold()
    {
        using var hud = HudRoad.Start();
        var tweens = hud.Window.EarnNumTween!;
        var seen = new List<string>();
        Assert.True(hud.Road.Game.RunUntil(() =>
        {
            // Labels fade and are pooled again, so their texts are gathered at each poll, before
            // the stop condition is tested. Duplicates do no harm to the Contains below.
            seen.AddRange(tweens.InView.Where(static t => t.text!.Color.A > 0.99f).Select(static t => t.text!.Value));
            return hud.Road.Landings.Count >= 3;
        }, 120f));
        Assert.Contains("+" + hud.Road.Landings[0].Text, seen);
    }
}
