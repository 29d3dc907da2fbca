using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The entry fees flowing into the prize pot on the matching screens: ten steps 0.1 s apart, a coin from
/// each panel's fee box to the pot in each, the boxes counting down to 0 and the pot up to twice the fee.</summary>
public static class PotCoins
{
    /// <summary>The ten steps; the pot text changes <paramref name="potDelay"/> seconds after its step.</summary>
    public static IEnumerator GiveFees(
        Component screen,
        Image? panel1,
        Image? panel2,
        Text? pot,
        int fee,
        float potDelay
    )
    {
        if (pot != null)
            pot.Value = "0";
        for (int n = 1; n <= 10; n++)
        {
            Fly(screen, panel1, 1, fee - n * fee / 10);
            Fly(screen, panel2, 2, fee - n * fee / 10);
            screen.StartRoutine(ChangFeeAndAward(potDelay, pot, 2 * n * fee / 10));
            screen.StartRoutine(MusicManager.PlaySoundWithEvent(1, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>One coin from a panel's fee box through its curve point to the pot in 1 s; the box then shows what is left.</summary>
    public static void Fly(Component screen, Image? panel, int panelIndex, int feeLeft)
    {
        var feeText = panel == null ? null : Child(panel.SceneObject, "imgBtmFee/txtFee");
        var coin = ResourceManager.CreateUiObj(DuelTemplates.ImgAGold);
        var end = Child(screen.SceneObject, "BezierEnd");
        var mid = Child(screen.SceneObject, panelIndex == 1 ? "BezierP1" : "BezierP2");
        if (coin != null && feeText != null && end != null && mid != null)
        {
            coin.Transform.SetParent(feeText.Transform, false);
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.SetActive(true);
            var mover = coin.GetComponent<BezierMove>() ?? coin.AddComponent<BezierMove>();
            mover.Move(
                coin.Transform.Position,
                mid.Transform.Position,
                mid.Transform.Position,
                end.Transform.Position,
                1
            );
            SceneObject.Destroy(coin, 1);
        }
        screen.StartRoutine(ChangFeeAndAward(1, feeText?.GetComponent<Text>(), feeLeft));
    }

    /// <summary>Writes an amount with thousands separators into a fee or pot text after a delay.</summary>
    public static IEnumerator ChangFeeAndAward(float delay, Text? text, int value)
    {
        yield return Wait.Seconds(delay);
        if (text != null)
            text.Value = PublicFunction.ConvertNumToScientific(value);
    }

    /// <summary>The pot's glow: shown after the delay, hidden 2 s later.</summary>
    public static IEnumerator Glow(Image? btmAward, float delay)
    {
        yield return Wait.Seconds(delay);
        var glow = btmAward == null ? null : Child(btmAward.SceneObject, "imgBtmAward/goldLight");
        glow?.SetActive(true);
        yield return Wait.Seconds(2);
        glow?.SetActive(false);
    }

    static SceneObject? Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;
}
