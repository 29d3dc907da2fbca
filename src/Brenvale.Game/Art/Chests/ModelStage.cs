using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A small 3D stage inside a pop-up: a camera far below the world that draws one model into the picture on its UI node.</summary>
/// <remarks>
/// The stage's objects hang under the pop-up's root (never under its animated "body", whose scale-up would squash the
/// model). Each stage sits 40 m from the last along x, 10 km under the world, so no match camera or other stage sees it.
/// </remarks>
public class ModelStage : Component
{
    /// <summary>The render layer of every stage's models and cameras.</summary>
    public const int Layer = 20;

    /// <summary>The camera whose picture this UI node shows.</summary>
    public Camera? stageCamera;

    /// <summary>Pixels of the picture per design unit.</summary>
    public const float PixelsPerUnit = 1.5f;

    static int placed;

    /// <summary>A stage: returns the world holder where models go ("chestController" or a showcase's holder), with its camera looking at the origin from <paramref name="eye"/>.</summary>
    public static SceneObject Build(
        SceneObject popupRoot,
        SceneObject view,
        string holderName,
        Vector3 eye,
        Vector3 lookAt,
        float fieldOfView
    )
    {
        var holder = new SceneObject(holderName, popupRoot.Transform, ui: false);
        var cam = new SceneObject("RTCamera", holder.Transform, ui: false);
        cam.Transform.LocalPosition = eye;
        cam.Transform.LookAt(holder.Transform.TransformPoint(lookAt));
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = fieldOfView;
        c.Near = 0.05f;
        c.Far = 30;
        c.CullingMask = 1 << Layer;
        c.Clear = CameraClear.Color;
        c.Background = new Color(0, 0, 0, 0);
        c.Enabled = false;
        var raw = view.GetComponent<RawImage>() ?? view.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        var stage = view.AddComponent<ModelStage>();
        stage.stageCamera = c;
        stage.holder = holder;
        return holder;
    }

    /// <summary>The world holder the camera belongs to.</summary>
    public SceneObject? holder;

    protected override void Awake()
    {
        if (holder == null || stageCamera == null)
            return;
        holder.Transform.Position = new Vector3(40 * (placed++ % 200), -10000, 0);
        holder.Transform.Rotation = Quaternion.Identity;
        var size = SceneObject.RectTransform?.SizeDelta ?? new Vector2(256, 256);
        var target = new RenderTarget((int)(size.X * PixelsPerUnit), (int)(size.Y * PixelsPerUnit));
        stageCamera.Target = target;
        stageCamera.Enabled = true;
        if (SceneObject.GetComponent<RawImage>() is { } raw)
            raw.Target = target;
        SetLayer(holder, Layer);
        if (Light.Sun == null)
        {
            var sun = new SceneObject("stageSun", holder.Transform, ui: false);
            sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0);
            sun.AddComponent<Light>().Shadows = false;
        }
    }

    /// <summary>Puts an object and all below it on a render layer.</summary>
    public static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            SetLayer(child.SceneObject, layer);
    }
}
