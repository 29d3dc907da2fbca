using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Match;

/// <summary>The wind banner's arrow on its slide in, against the caption and the number beside it.</summary>
public class WindBannerTests
{
    [Theory]
    [InlineData(-30f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(-30f, 45f)]
    [InlineData(0f, 135f)]
    public void The_arrow_stays_clear_of_WIND_and_its_number_wherever_it_slides(
        float x,
        float angle
    )
    {
        var info = new SceneObject("info");
        TrainUiLayout.WindBanner(info);
        var env = info.GetComponentInChildren<EnvironmentManager>()!;
        var arrow = env.imgWindForce!.Transform;
        // Where the banner's routine puts it: 30 units against the wind, then sliding to its own x 0, turned to the angle.
        arrow.LocalPosition = arrow.LocalPosition with
        {
            X = x,
        };
        arrow.LocalEulerAngles = new Vector3(0, 0, angle);
        var shown = arrow.SceneObject.RectTransform!.ScreenRect;
        var banner = env.imgBtmWind!.Transform;
        foreach (var name in new[] { "txtWind", "txtWindForce" })
            Assert.False(
                shown.Overlaps(banner.Find(name)!.SceneObject.RectTransform!.ScreenRect),
                "the arrow covers " + name
            );
        Assert.True(banner.SceneObject.RectTransform!.ScreenRect.Contains(shown.Center));
    }
}
