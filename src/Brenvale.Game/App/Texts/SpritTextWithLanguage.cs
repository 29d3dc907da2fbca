using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A fixed picture of a screen, such as a caption drawn as art, in the player's language.</summary>
public class SpritTextWithLanguage : Component
{
    /// <summary>One sprite name per language number, in the fixed sprite folder.</summary>
    public List<string> paths = [];

    protected override void Start()
    {
        var index = (int)DescManager.GetInstance().gameLanguageType;
        var image = SceneObject.GetComponent<Image>();
        if (image == null || index < 0 || index >= paths.Count)
            return;
        image.OverrideSprite = Sprites.Load(ResourceManager.RizIderAdErorazAvar(paths[index]));
        image.SetNativeSize();
    }
}
