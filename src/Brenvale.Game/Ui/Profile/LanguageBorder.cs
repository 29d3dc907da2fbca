using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The language pop-up: a ticked row per language and a submit that reloads the game in the chosen one.</summary>
public class LanguageBorder : BorderBase
{
    /// <summary>Its children are the language rows, in language order.</summary>
    public Transform? contents;
    public int selectIndex;

    /// <summary>A change is being made; further submits are ignored.</summary>
    public bool isSummit;

    protected override void Start()
    {
        isSummit = false;
        selectIndex = (int)DescManager.GetInstance().gameLanguageType;
        ResetSelectLanguageShow();
    }

    public void ResetSelectLanguageShow()
    {
        if (contents == null)
            return;
        for (int i = 0; i < contents.ChildCount; i++)
            if (contents.GetChild(i).Find("Toggle")?.SceneObject.GetComponent<Toggle>() is { } t)
                t.IsOn = i == selectIndex;
    }

    public void ChangeSelectLanguage(int index)
    {
        selectIndex = index;
        ResetSelectLanguageShow();
    }

    public void ClickBtnSummit()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        if (isSummit)
            return;
        if (selectIndex == (int)DescManager.GetInstance().gameLanguageType)
        {
            CloseBorder();
            return;
        }
        isSummit = true;
        StartRoutine(ReleaseSummitDelay(1.5f));
        DescManager.GetInstance().ChangeLanguage(selectIndex);
        GameDataManager.isSettingLang = true;
        CloseBorder();
        UIBaseManager.ClearAllBorders();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public IEnumerator ReleaseSummitDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        isSummit = false;
    }
}
