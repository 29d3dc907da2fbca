/*
 * Registers one gallery picture per row of a layout table, and builds the scene only when the
 * gallery runs that picture's callback. Picture loads the target tables, builds the park, creates
 * the layout's target at its distance, fills whichever special group it holds and adds the camera
 * last.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Gallery pictures of the target layouts, each in the spring park as the archer sees it from the line.</summary>
public static class TargetGallery
{
    /// <summary>
    /// Layout is the number of a TargetType and is cast back to it in Picture; Distance sets both
    /// the target's z and the point the camera looks at.
    /// </summary>
    static readonly (string Name, int Layout, float Distance)[] layouts =
    [
        ("classic-stand", 0, 12),
        ("classic-windmill", 15, 12),
        ("classic-pendulum", 19, 12),
        ("two-faces", 16, 12),
        ("archer", 46, 12),
        ("soldiers", 74, 14),
        ("pig", 60, 10),
        ("chicken", 25, 8),
        ("deer", 26, 12),
        ("bear", 27, 12),
        ("eagle", 28, 12),
        ("rabbit", 29, 8),
        ("fruit", 32, 10),
        ("bingo", 23, 10),
        ("balloons", 9, 14),
        ("gifts", 10, 12),
        ("bottles", 11, 9),
        ("bottles-changing", 12, 9),
    ];

    [GalleryPictures]
    static void Register()
    {
        foreach (var (name, layout, d) in layouts)
        {
            var (l, dist) = (layout, d);
            Gallery.Register("target/" + name, _ => Picture(l, dist));
        }
    }

    static void Picture(int layout, float distance)
    {
        MatchContent.Register();
        // Loaded only while the table is empty, so a later picture in the same run reuses it.
        if (TargetsDataManager.GetInstance().targetInfos.Count == 0)
            TargetsDataManager.GetInstance().Init();
        SpecicalTargetsData.InitData();
        SpringParkVenue.Build();
        var obj = ResourceManager.CreateGameObj(
            TargetsControl.GetCompositeTargetName((TargetType)layout)
        );
        var control = obj?.GetComponent<TargetsControl>();
        // Without a target and its control the picture ends here, with the park built but no
        // camera.
        if (obj == null || control == null)
            return;
        obj.Transform.Position = new Vector3(0, 0, distance);
        control.Init();
        // Special groups are built from the first record of their table, as a level would.
        var t = (TargetType)layout;
        // Only the bottle group uses this record: number 3 for bottleMXN, otherwise 1.
        var data = SpecicalTargetsData.GetSpecialData(t, t == TargetType.bottleMXN ? 3 : 1);
        // Where a layout lacks the group, ?. skips the whole call, including the table lookup in
        // its argument.
        obj.GetComponentInChildren<BalloonGroup>()?.BuildRows(SpecicalTargetsData.GetBallonData(3));
        obj.GetComponentInChildren<GiftTargetGroup>()
            ?.Build(SpecicalTargetsData.GetGiftTargetData(3));
        obj.GetComponentInChildren<BottleTargetGroup>()?.Build(data);
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.LocalPosition = ShooterRig.Eye + new Vector3(0, 0.1f, 0);
        cam.Transform.LocalRotation = Projection.LookRotation(
            new Vector3(0, 1.4f, distance) - cam.Transform.LocalPosition,
            Vector3.UnitY
        );
        cam.FieldOfView = 30;
        cam.Far = 700;
    }
}
