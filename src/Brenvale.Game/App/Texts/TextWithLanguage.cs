using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A fixed label of a screen that shows its caption in the player's language.</summary>
public class TextWithLanguage : Component
{
    /// <summary>One caption per language number.</summary>
    public List<string> texts = [];

    protected override void Start()
    {
        var index = (int)DescManager.GetInstance().gameLanguageType;
        var label = SceneObject.GetComponent<Text>();
        if (label != null && index >= 0 && index < texts.Count)
            label.Value = texts[index];
    }
}
