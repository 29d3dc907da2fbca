using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The interface's type: one heavy face for labels and buttons, a bold one for body text.</summary>
public static class Fonts
{
    /// <summary>Buttons, titles and figures.</summary>
    public static UiFont Heavy => UiFont.Get(900);

    /// <summary>Body text on cards.</summary>
    public static UiFont Body => UiFont.Get(700);

    /// <summary>Small print.</summary>
    public static UiFont Regular => UiFont.Get(400);

    /// <summary>Sizes in design units.</summary>
    public const float Title = 40f,
        Button = 34f,
        Label = 26f,
        Small = 20f,
        Tiny = 16f;
}
