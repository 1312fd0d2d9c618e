/*
 * Runs UI tweens on a headless host with time stepped by hand, and checks position, alpha and fill
 * halfway, at the end and after a kill.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UITweenTests
{
    [Fact]
    public void Moves_fades_and_fills_reach_their_ends_and_a_killed_rectangle_stops_its_transform_moves()
    {
        var host = HeadlessHost.Create();
        var canvas = UIFactory.CreateCanvas("UIRoot");
        var image = UIFactory.Image("Img", canvas.Transform, BuiltinSprites.Bar, new Color(0.1f, 0.2f, 0.3f, 1f));
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        var group = image.GameObject.AddComponent<CanvasGroup>();

        image.RectTransform.DOAnchorPos(new Vector2(0f, 400f), 1f).SetEase(Ease.Linear);
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        // The target of 2 lies beyond a full image; the final check expects a FillAmount of 1.
        image.DOFillAmount(2f, 1f).SetEase(Ease.Linear);
        group.DOFade(0.5f, 1f).SetEase(Ease.Linear);
        // 25 steps of 0.02 s reach 0.5 s, half of each linear tween: 400 × 0.5 = 200.
        host.Run(25, 0.02f);
        Assert.Equal(200f, image.RectTransform.AnchoredPosition.Y, 1);
        Assert.Equal(0.5f, image.Alpha, 2);
        Assert.Equal((0.1f, 0.2f, 0.3f), (image.Color.R, image.Color.G, image.Color.B));
        host.Run(30, 0.02f);
        Assert.Equal((400f, 0f, 1f, 0.5f), (image.RectTransform.AnchoredPosition.Y, image.Alpha, image.FillAmount, group.Alpha));

        image.RectTransform.Transform.DOLocalMoveX(300f, 1f);
        // Started on the Transform but killed through the RectTransform; the finished tweens no
        // longer count.
        Assert.Equal(1, image.RectTransform.DOKill());
        host.Run(10, 0.02f);
        Assert.Equal(0f, image.RectTransform.AnchoredPosition.X);
    }
}
