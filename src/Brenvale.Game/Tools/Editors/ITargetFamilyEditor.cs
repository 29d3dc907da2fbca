namespace Brenvale.Game;

/// <summary>An editor that picks its target layout by family and type from the catalogue.</summary>
public interface ITargetFamilyEditor
{
    /// <summary>The family dropdown changed.</summary>
    void OnChangeTargetFamily();
}
