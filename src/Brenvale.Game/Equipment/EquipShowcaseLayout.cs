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
        var arrow = Stand("ErulerArrow", cam, new Vector3(0.45f, 0, 1.5f));
        arrow.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        // The bow stand lies on its side, so that a bow's length runs along the picture's width; the show moves it
        // in to fit each bow.
        var bow = Stand("ErulerBow", cam, new Vector3(0, 0, 1.9f));
        bow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var size = view.RectTransform!.SizeDelta;
        show.viewAspect = size.Y > 0 ? size.X / size.Y : 1;
        var sight = Stand("ErulerSight", cam, new Vector3(0, 0, 0.5f));
        Stand("TransformObj", sight, Vector3.Zero);
        var glove = Stand("ErulerGlave", cam, new Vector3(0, 0, 0.5f));
        GloveModel.Build().Transform.SetParent(glove.Transform, false);
        foreach (var s in new[] { arrow, sight, glove, bow })
            s.SetActive(false);
        return show;
    }

    static SceneObject Stand(string name, SceneObject parent, Vector3 at)
    {
        var o = new SceneObject(name, parent.Transform, ui: false);
        o.Transform.LocalPosition = at;
        return o;
    }
}
