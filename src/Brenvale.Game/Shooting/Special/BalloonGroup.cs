/*
 * Start looks up the level's balloon data and BuildRows turns it into row objects with balloons in
 * their slots. Init resets the inherited match state and uses this object itself as the bridle
 * frame. Each balloon gets the inherited game controller and then handles arrow hits on its own.
 */
namespace Brenvale.Game;

/// <summary>The balloon rows of a balloon level, built from the level's balloon group when the level starts.</summary>
public class BalloonGroup : BridleManager
{
    public override void Init()
    {
        shooters = [];
        bridleFrame = SceneObject;
        FindController();
        isVibrating = false;
        hitCount = 0;
    }

    public override bool ShowBullEye() => false;

    protected override void Start() =>
        BuildRows(
            SpecicalTargetsData.GetSpecialData(
                TargetType.baloon,
                GameDataManager.GetGameLevData()?.specId ?? 0
            )
        );

    /// <summary>Rows 20 units apart downrange, a balloon on every slot of each row's "ChildArray".</summary>
    public void BuildRows(SpecicalTargetData? data)
    {
        if (data == null)
            return;
        // The number picks the row template: a childArray of 3 loads "target/ballonrow3".
        var template = "target/ballonrow" + Invariant.Text(data.childArray);
        for (var i = 0; i < data.rowCount; i++)
        {
            var row = ResourceManager.CreateGameObj(template);
            // Every row uses the same template, so one failed load ends the build.
            if (row == null)
                return;
            row.Transform.SetParent(Transform, false);
            row.Transform.LocalPosition = new Vector3(0, 0, 20 * i);
            var slots = row.Transform.Find("ChildArray");
            if (slots == null)
                continue;
            foreach (var slot in slots.Children.ToList())
            {
                var balloon = ResourceManager.CreateGameObj("target/qiqiu");
                if (balloon == null)
                    continue;
                balloon.Transform.SetParent(slot, false);
                balloon.Transform.LocalPosition = Vector3.Zero;
                // With a null controller the balloon still bursts when hit, but no point is
                // reported.
                balloon.GetComponentInChildren<BalloonTargets>()?.Init(gameControl);
            }
        }
    }
}
