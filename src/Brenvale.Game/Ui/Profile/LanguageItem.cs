/*
 * Passes a click on an unticked row to LanguageBorder, which then redraws the ticks; the language
 * itself changes only on submit.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of the language pop-up.</summary>
public class LanguageItem : Component
{
    public LanguageBorder? languageBorder;

    /// <summary>The row's language number.</summary>
    public int index;

    public void ClickBtnSelect()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        var toggle = Transform.Find("Toggle")?.SceneObject.GetComponent<Toggle>();
        // A ticked row is already the choice.
        if (toggle == null || toggle.IsOn)
            return;
        toggle.IsOn = true;
        languageBorder?.ChangeSelectLanguage(index);
    }
}
