using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Three fields over a running match that tune its rocker aim as they are typed: the push per unit of stick,
/// the rocker's drag and the aim curve (entered from 1). Text that is no number changes nothing.
/// </summary>
public sealed class TestBowParam : Component
{
    /// <summary>The match's display; its controller carries the rocker aim.</summary>
    public GameUiManger? gameUiManger;
    public InputField? inputStability;
    public InputField? inputDrag;
    public InputField? inputSpeedType;

    protected override void Start()
    {
        if (inputStability != null)
            inputStability.OnValueChanged += OnChangeStability;
        if (inputDrag != null)
            inputDrag.OnValueChanged += OnChangeDrag;
        if (inputSpeedType != null)
            inputSpeedType.OnValueChanged += OnChangeSpeedType;
    }

    /// <summary>The rocker aim of the match controller, when the match has one.</summary>
    public shooterMovement? Movement =>
        (gameUiManger ??= FindDisplay())?.gameControl?.GetComponent<shooterMovement>();

    /// <summary>The display of the scene's match; the match makes it after this scene was built.</summary>
    static GameUiManger? FindDisplay() =>
        SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.gameController?.GetComponent<GameControl>()
            ?.GetGameUi() as GameUiManger;

    public void OnChangeStability(string text)
    {
        if (Movement is { } m && TryNumber(text, out var v))
            m.stability = v;
    }

    public void OnChangeDrag(string text)
    {
        if (Movement?.rockerCapsule is { } body && TryNumber(text, out var v))
            body.Drag = v;
    }

    public void OnChangeSpeedType(string text)
    {
        if (
            Movement is { } m
            && int.TryParse(
                text.Trim(),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var n
            )
        )
            m.speedType = n - 1;
    }

    static bool TryNumber(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);
}
