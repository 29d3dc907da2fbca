using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds an equipment showcase: a 3D stage in a pop-up whose camera "RTCamera" carries the four stands and the turning logic.</summary>
public static class EquipShowcaseLayout
{
    /// <summary>A showcase drawn into <paramref name="view"/>; its world objects hang under the pop-up's root.</summary>
    public static EquipComeShow Build(
        SceneObject popupRoot,
        SceneObject view,
        string holderName = "equipStage"
    )
    {
        var holder = ModelStage.Build(
            popupRoot,
            view,
            holderName,
            Vector3.Zero,
            new Vector3(0, 0, 1),
            45
        );
        var cam = holder.Transform.Find("RTCamera")!.SceneObject;
        var camera = cam.GetComponent<Engine.Rendering.Camera>()!;
        camera.Near = 0.02f;
        var show = cam.AddComponent<EquipComeShow>();
        show.showCamera = camera;
        // Each stand puts its kind of model in the middle of the picture, at a size that fills it.
        // Both long stands lie across the picture's diagonal and lean away from the camera, a three-quarter view in
        // which a bow's curve and grip and an arrow's head and fletching all show; the show moves each in to fit.
        var arrow = Stand("ErulerArrow", cam, new Vector3(0.45f, 0, 1.5f));
        arrow.Transform.LocalRotation = Lean(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2),
            -0.42f,
            0.45f
        );
        var bow = Stand("ErulerBow", cam, new Vector3(0, 0, 1.9f));
        bow.Transform.LocalRotation = Lean(
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            -0.5f,
            0.35f
        );
        var size = view.RectTransform!.SizeDelta;
        show.viewAspect = size.Y > 0 ? size.X / size.Y : 1;
        // A sight turns a little from the camera, so its ring shows its depth and the pin stands in it; the show
        // moves it in to fit.
        var sight = Stand("ErulerSight", cam, new Vector3(0, 0, 0.5f));
        sight.Transform.LocalRotation = Lean(Quaternion.Identity, 0, 0.8f);
        Stand("TransformObj", sight, Vector3.Zero);
        // The glove a little nearer and turned a third from square, its fingers spread against the sky.
        var glove = Stand("ErulerGlave", cam, new Vector3(0, 0.01f, 0.36f));
        glove.Transform.LocalRotation = Lean(Quaternion.Identity, 0.12f, 0.5f);
        GloveModel.Build().Transform.SetParent(glove.Transform, false);
        foreach (var s in new[] { arrow, sight, glove, bow })
            s.SetActive(false);
        return show;
    }

    /// <summary><paramref name="lie"/> then a roll of <paramref name="roll"/> radians in the picture's plane and a turn of
    /// <paramref name="away"/> radians about its upright, which takes one end away from the camera.</summary>
    static Quaternion Lean(Quaternion lie, float roll, float away) =>
        Quaternion.Concatenate(
            Quaternion.Concatenate(lie, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, away)
        );

    /// <summary>The light well "btmShowBg" a showcase is drawn over.</summary>
    public static SceneObject Well(float width, float height)
    {
        var o = Kit.Node("btmShowBg", width, height);
        var img = o.AddComponent<Image>();
        img.Sprite = KitArt.ShowcaseWell;
        img.Type = ImageType.Sliced;
        return o;
    }

    static SceneObject Stand(string name, SceneObject parent, Vector3 at)
    {
        var o = new SceneObject(name, parent.Transform, ui: false);
        o.Transform.LocalPosition = at;
        return o;
    }
}
