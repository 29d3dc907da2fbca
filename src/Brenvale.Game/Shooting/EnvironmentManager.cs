/*
 * Sets the wind for each shot, shows it on a banner and turns it into a drift for the arrow. A
 * ResetWindParam call first sets the range for the game mode; resetWindForce or its course variant
 * then fixes force, direction and angle and starts the banner animation. The offset methods read
 * that shared state later, scaling it by arrow and bow properties. A force of 0 makes the drift
 * zero whatever angle is left over, so the calm paths do not reset the angle.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The wind of a match: a force and direction drawn for every shot, shown on the wind banner, and the sideways drift it gives the arrow.</summary>
public class EnvironmentManager : Component
{
    /// <summary>
    /// Has to agree with windEulerAngle: the impulse and the banner's slide use this side, the
    /// drift uses the angle.
    /// </summary>
    public WindDirection windDirection;

    /// <summary>(0, 0, a): a is the wind's angle across the shot, 0 toward +x, 90 up, 180 toward -x.</summary>
    public Vector3 windEulerAngle;
    public Text? txtWindForce;
    public Image? imgWindForce;
    public SceneObject? imgBtmWind;
    public SceneObject? OffsetWindBegin,
        OffsetWindEnd;
    /// <summary>
    /// Range for DrawForce; it keeps its previous values when a mode has no level data.
    /// </summary>
    public float minWind = 1,
        maxWind = 2;
    public float windImpulse;

    /// <summary>Metres of the last drift computed.</summary>
    public float windOffset;
    public float windForce;

    /// <summary>
    /// Count 0 gives the course mode a calm start.
    /// </summary>
    public void AwakeProc() => ResetWindParam(0);

    /// <summary>
    /// Loads the force range for the current mode. The count matters in course mode, where the wind
    /// grows with it: 2 gives 2.1 to 2.6, and 0 gives no wind.
    /// </summary>
    public void ResetWindParam(int count)
    {
        switch (GameDataManager.gameMode)
        {
            case GameMode.train or GameMode.mission or GameMode.drawPrize:
                var lev = GameDataManager.GetGameLevData();
                if (lev != null)
                {
                    minWind = lev.minWind;
                    maxWind = lev.maxWind;
                }
                HideBanner();
                break;
            case GameMode.classicsolo:
                var set = ClassicDataManager.GetCurRoundClassicData();
                if (set != null)
                {
                    minWind = set.minWind;
                    maxWind = set.maxWind;
                }
                HideBanner();
                break;
            case GameMode.rush:
                ResetWindParamForRush();
                break;
            case GameMode.course:
                minWind = count != 0 ? count + 0.1f : 0;
                maxWind = count != 0 ? count + 0.6f : 0;
                break;
            case GameMode.round:
                ResetWindParamForRound();
                break;
        }
    }

    void HideBanner() => imgBtmWind?.SetActive(false);

    public void ResetWindParamForRound()
    {
        var lev = RoundDataManager.GetCurRoundLevelData();
        if (lev != null)
        {
            minWind = lev.minWind;
            maxWind = lev.maxWind;
        }
        HideBanner();
        imgBtmWind?.Transform.Find("imgDirection")?.SceneObject.SetActive(false);
    }

    public void ResetWindParamForRush()
    {
        var lev = RushDataManager.GetCurRushLevelData();
        if (lev != null)
        {
            minWind = lev.minWind;
            maxWind = lev.maxWind;
        }
        HideBanner();
    }

    /// <summary>
    /// Entry point for a new shot's wind: custom modes take it from the room, the others draw it.
    /// </summary>
    public void resetWindForce(bool isNoWind, bool isHide)
    {
        if (GameDataManager.IsCustomMode())
            ResetWindForceOnline(isNoWind, isHide);
        else
            ResetWindForceLocal(isNoWind, isHide);
    }

    /// <summary>
    /// Rounds down to one decimal, so 1.87 becomes 1.8. A draw below 0.1 becomes 0 and is treated
    /// as calm.
    /// </summary>
    float DrawForce() => MathF.Floor(Rng.Range(minWind, maxWind) * 10) / 10;

    public void ResetWindForceLocal(bool isNoWind, bool isHide)
    {
        windForce = isNoWind ? 0 : DrawForce();
        if (windForce != 0)
        {
            GeneralWindAngle();
            ShowWindFore(isHide);
        }
        else
            windDirection = WindDirection.right;
    }

    /// <summary>
    /// Takes the force from the room data instead of drawing it; any mode but classicOline is calm.
    /// </summary>
    public void ResetWindForceOnline(bool isNoWind, bool isHide)
    {
        if (isNoWind || GameDataManager.gameMode != GameMode.classicOline)
        {
            windForce = 0;
            windDirection = WindDirection.right;
            return;
        }
        windForce = GameRoomDataManager.GetInstance().windForce;
        if (windForce != 0)
        {
            GeneralWindAngleOnline();
            ShowWindFore(isHide);
        }
        else
            windDirection = WindDirection.right;
    }

    /// <summary>
    /// Picks a side, then a tilt in steps of 15 degrees around it. With a maximum of 45 there are 3
    /// steps each way, giving -45 to 45 for right and 135 to 225 for left.
    /// </summary>
    public void GeneralWindAngle()
    {
        windDirection = Rng.Range(0, 2) == 0 ? WindDirection.right : WindDirection.left;
        var steps = (int)(GameConfig.maxWindEulerAngle / 15);
        var k = Rng.Range(-steps, steps + 1);
        var a = 15 * k + (windDirection == WindDirection.left ? 180 : 0);
        windEulerAngle = new Vector3(0, 0, a);
    }

    public void GeneralWindAngleOnline()
    {
        var room = GameRoomDataManager.GetInstance();
        // The value 1 means left and anything else right; the room's angle is used unchanged.
        windDirection = room.windDirection == 1 ? WindDirection.left : WindDirection.right;
        windEulerAngle = new Vector3(0, 0, room.windAngle);
    }

    public void ShowWindFore(bool isHide)
    {
        if (txtWindForce != null)
            txtWindForce.Value = Invariant.Text(windForce);
        if (imgWindForce != null)
            imgWindForce.Transform.LocalEulerAngles = windEulerAngle;
        // Text and rotation are set first, so the banner already shows the new wind when the
        // animation switches it on.
        if (imgBtmWind != null)
            StartRoutine(PlayForce(isHide));
    }

    /// <summary>
    /// The arrow image starts on the side the wind comes from and slides to 0, so it moves with the
    /// wind.
    /// </summary>
    float AgainstWind() => windDirection == WindDirection.right ? -30 : 30;

    /// <summary>
    /// Shows the banner enlarged, shrinks it, slides in the arrow and moves the banner to its
    /// resting place. With an arrow image this takes 0.3 + 0.2 + 0.3 + 0.5 + 0.2 = 1.5 s.
    /// </summary>
    IEnumerator PlayForce(bool isHide)
    {
        var banner = imgBtmWind!.Transform;
        banner.SceneObject.SetActive(true);
        if (OffsetWindBegin != null)
            banner.LocalPosition = OffsetWindBegin.Transform.LocalPosition;
        banner.LocalScale = new Vector3(1.8f, 1.8f, 0.5f);
        // Without an end marker the banner stays where it started.
        var end = OffsetWindEnd?.Transform.LocalPosition ?? banner.LocalPosition;
        var arrow = imgWindForce?.SceneObject;
        arrow?.SetActive(false);
        var hide = banner.Find("hideWindDrct")?.SceneObject;
        // A hidden wind shows the hideWindDrct child and leaves the arrow switched off, so the
        // force can be read but not the direction.
        if (!isHide)
        {
            hide?.SetActive(false);
            if (arrow != null)
            {
                var p = arrow.Transform.LocalPosition;
                arrow.Transform.LocalPosition = p with { X = AgainstWind() };
                arrow.SetActive(true);
            }
        }
        else
            hide?.SetActive(true);
        yield return Tween
            .Scale(banner, Vector3.One, 0.3f)
            .SetEase(Ease.Linear)
            .WaitForCompletion();
        yield return Wait.Seconds(0.2f);
        if (arrow != null)
            yield return Tween
                .MoveLocalX(arrow.Transform, 0, 0.3f)
                .SetEase(Ease.Linear)
                .WaitForCompletion();
        yield return Wait.Seconds(0.5f);
        // Not waited for: the routine ends while the banner is still moving.
        Tween.MoveLocal(banner, end, 0.2f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The course version: it draws locally and shows the banner in two steps.
    /// </summary>
    public void resetWindForceWithCourse()
    {
        windForce = DrawForce();
        if (windForce != 0)
        {
            GeneralWindAngle();
            ShowWindForeCourse();
        }
        else
            windDirection = WindDirection.right;
    }

    public void ShowWindForeCourse()
    {
        if (txtWindForce != null)
            txtWindForce.Value = Invariant.Text(windForce);
        // Shows just the side, by turning the image about y with the numeric value of the
        // direction: 0 gives no turn and 1 gives 180 degrees.
        if (imgWindForce != null)
            imgWindForce.Transform.LocalEulerAngles = new Vector3(0, 180 * (int)windDirection, 0);
        if (imgBtmWind != null)
            StartRoutine(PlayForceCourseStep1());
    }

    /// <summary>
    /// Leaves the banner at its starting place; PlayForceCourseStep2 has to be called to move it
    /// away. The arrow starts to slide after 0.5 s and arrives at 0.8 s.
    /// </summary>
    IEnumerator PlayForceCourseStep1()
    {
        var banner = imgBtmWind!.Transform;
        banner.SceneObject.SetActive(true);
        if (OffsetWindBegin != null)
            banner.LocalPosition = OffsetWindBegin.Transform.LocalPosition;
        banner.LocalScale = new Vector3(1.8f, 1.8f, 1);
        var arrow = imgWindForce?.SceneObject;
        if (arrow != null)
        {
            arrow.SetActive(false);
            var p = arrow.Transform.LocalPosition;
            arrow.Transform.LocalPosition = p with { X = AgainstWind() };
        }
        yield return Tween
            .Scale(banner, Vector3.One, 0.3f)
            .SetEase(Ease.Linear)
            .WaitForCompletion();
        yield return Wait.Seconds(0.2f);
        if (arrow != null)
        {
            arrow.SetActive(true);
            Tween.MoveLocalX(arrow.Transform, 0, 0.3f).SetEase(Ease.Linear);
        }
    }

    public void PlayForceCourseStep2()
    {
        if (imgBtmWind != null && OffsetWindEnd != null)
            Tween
                .MoveLocal(imgBtmWind.Transform, OffsetWindEnd.Transform.LocalPosition, 0.2f)
                .SetEase(Ease.Linear);
    }

    /// <summary>
    /// Drift length grows with distance and falls with bow strength s and wind resistance r. The
    /// distance factor is at least 1, and strength below 1 counts as 1. At three standard distances
    /// with s = 1.5, r = 0.25 and force 2 the result is 2 * 0.75 * 2 = 3 times the coefficient.
    /// </summary>
    float Drift(float r, float s, float distance) =>
        MathF.Max(distance / GameConfig.standardDistance / MathF.Max(s, 1), 1)
        * (1 - r)
        * windForce
        * GameConfig.windCoefficient;

    /// <summary>
    /// Turns a length into a vector across the shot: 0.5 at 180 degrees gives -0.5 in x, at 90
    /// degrees 0.5 in y.
    /// </summary>
    Vector3 Across(float length)
    {
        var a = windEulerAngle.Z * MathEx.Deg2Rad;
        return MathEx.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a), 0)) * length;
    }

    /// <summary>
    /// Drift for the player's arrow, from the player's current equipment. The wind has to be set
    /// before this is called; a null obj gives no drift and leaves windOffset unchanged.
    /// </summary>
    public Vector3 AddWindOffset(SceneObject? obj, float distance, bool isPowerReduce)
    {
        if (obj == null)
            return Vector3.Zero;
        var r = EquipDataManager.GetEquipPropData(
            EquipDataManager.GetCurEquipData(EquipType.arrow),
            PropType.windResistance
        );
        var s = EquipDataManager.GetEquipPropData(GetBowData(), PropType.strength);
        windOffset = Drift(r, s, distance);
        return Across(windOffset);
    }

    /// <summary>
    /// The same drift with the opponent's equipment, reading strength from the battle bow in every
    /// mode. It overwrites the windOffset that AddWindOffset also writes.
    /// </summary>
    public Vector3 AddOtherWindOffset(SceneObject? obj, float distance, bool isPowerReduce)
    {
        if (obj == null)
            return Vector3.Zero;
        var r = EquipDataManager.GetOppenentEquipPropData(
            EquipDataManager.GetOpponentEquipData(EquipType.arrow),
            PropType.windResistance
        );
        var s = EquipDataManager.GetOppenentEquipPropData(
            EquipDataManager.GetOpponentEquipData(EquipType.battleBow),
            PropType.strength
        );
        windOffset = Drift(r, s, distance);
        return Across(windOffset);
    }

    public Vector3 AddWindOffsetNoDist(SceneObject? obj, float distance)
    {
        if (obj == null)
            return Vector3.Zero;
        var r = EquipDataManager.GetEquipPropData(
            EquipDataManager.GetCurEquipData(EquipType.arrow),
            PropType.windResistance
        );
        var s = EquipDataManager.GetEquipPropData(GetBowData(), PropType.strength);
        // Strength divides directly here without the floor of 1 used in Drift: 0.5 doubles the
        // drift, and it has to be non-zero.
        windOffset = (1 - r) * windForce * GameConfig.windCoefficient / s;
        return Across(windOffset);
    }

    /// <summary>
    /// Pushes the body purely sideways: the sign comes from the direction, and neither the angle
    /// nor the equipment has a part in it.
    /// </summary>
    public void AddWindImpulse(Rigidbody rb)
    {
        windImpulse = windForce * GameConfig.windCoefficient;
        var x = windDirection == WindDirection.left ? -windImpulse : windImpulse;
        rb.AddImpulse(new Vector3(x, 0, 0));
    }

    /// <summary>
    /// The bow depends on the game mode, so strength is read from the type that mode uses.
    /// </summary>
    public EquipData GetBowData() =>
        EquipDataManager.GetCurEquipData(ShooterManager.BowTypeOfMode());

    /// <summary>
    /// Leaves direction and angle as they are, since a zero force already cancels drift and
    /// impulse.
    /// </summary>
    public void SetNoWind()
    {
        windForce = 0;
        if (txtWindForce != null)
            txtWindForce.Value = "0";
    }
}
