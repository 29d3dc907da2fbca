using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The Battle skill bar: a button that casts a skill on the other side's next arrow, at most once every 2 s.</summary>
public class RoundSkillUi : Component
{
    /// <summary>The bar's backing picture; the bar never changes it.</summary>
    public Image? paSkill;
    public RoundUiManager? roundUiManager;
    public RoundControl? gameControl;
    public Button? btnSkill;

    /// <summary>Kept with the bar; nothing reads or changes it.</summary>
    public bool isActive;

    /// <summary>True for 2 s after a cast; presses are ignored meanwhile.</summary>
    public bool isUseSkill;

    public void InitSkill()
    {
        gameControl = roundUiManager?.RoundGame;
        isUseSkill = false;
        if ((RoundDataManager.GetCurRoundData()?.useSkill ?? 0) == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(i == 4);
        if (Transform.ChildCount > 4)
            btnSkill = Transform.GetChild(4).SceneObject.GetComponent<Button>();
    }

    void Cast(RoundSkillType skill)
    {
        if (isUseSkill)
            return;
        isUseSkill = true;
        StartRoutine(ReleaseSkill());
        gameControl?.UseSkill(skill);
    }

    public void ClickBtnReducePower() => Cast(RoundSkillType.reducePower);

    public void ClickBtnNoSight() => Cast(RoundSkillType.noSight);

    public void ClickBtnHideWind() => Cast(RoundSkillType.hideWindDirection);

    public void ClickBtnReduceAimTime() => Cast(RoundSkillType.reduceAimTime);

    public void ClickBtnBanEven() => Cast(RoundSkillType.banEvenNumbers);

    /// <summary>A skill button is held: the touch must not start a shot, and the skill's notice shows.</summary>
    void Held()
    {
        roundUiManager?.ClickBtnBegan();
        btnSkill?.Transform.Find("btmProm")?.SceneObject.SetActive(true);
    }

    void Released()
    {
        roundUiManager?.ClickBtnCancel();
        btnSkill?.Transform.Find("btmProm")?.SceneObject.SetActive(false);
    }

    public void ClickBtnReducePowerBegan() => Held();

    public void ClickBtnReducePowerCancel() => Released();

    public void ClickBtnNoSightBegan() => Held();

    public void ClickBtnNoSightCancel() => Released();

    public void ClickBtnHideWindBegan() => Held();

    public void ClickBtnHideWindCancel() => Released();

    public void ClickBtnReduceAimTimeBegan() => Held();

    public void ClickBtnReduceAimTimeCancel() => Released();

    public void ClickBtnBanEvenBegan() => Held();

    public void ClickBtnBanEvenCancel() => Released();

    public IEnumerator ReleaseSkill()
    {
        yield return Wait.Seconds(2);
        isUseSkill = false;
    }
}
