using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The family and type dropdowns through which an editor picks a target layout from the catalogue.</summary>
public static class TargetLayoutChoice
{
    /// <summary>Shows a layout: its family in "drdFamily", that family's names in "drdType" with the layout chosen.</summary>
    public static void Show(Component? palTarget, TargetType layout)
    {
        var catalogue = TargetsDataManager.GetInstance();
        var family = catalogue.GetTargetFamily(layout);
        if (Find(palTarget, "drdFamily") is { } fam)
        {
            fam.SetValueWithoutNotify((int)family);
            fam.RefreshShownValue();
        }
        var ids = catalogue.GetTargetGrpByFamily(family) ?? [];
        var at = ids.IndexOf((int)layout);
        FillTypes(palTarget, family, Math.Max(0, at));
    }

    /// <summary>The family was changed during an edit: list its names and choose the first.</summary>
    public static void ChangeFamily(Component? palTarget, GameEditStatus status)
    {
        if (status is GameEditStatus.read or GameEditStatus.delete)
            return;
        var family = (TargetFamily)(Find(palTarget, "drdFamily")?.Value ?? 0);
        FillTypes(palTarget, family, 0);
    }

    /// <summary>The catalogue id at the chosen family and position; null when the catalogue has none there.</summary>
    public static TargetType? Chosen(Component? palTarget)
    {
        var family = (TargetFamily)(Find(palTarget, "drdFamily")?.Value ?? 0);
        var position = Find(palTarget, "drdType")?.Value ?? 0;
        var ids = TargetsDataManager.GetInstance().GetTargetGrpByFamily(family);
        return ids != null && position >= 0 && position < ids.Count
            ? (TargetType)ids[position]
            : null;
    }

    static void FillTypes(Component? palTarget, TargetFamily family, int position)
    {
        if (Find(palTarget, "drdType") is not { } types)
            return;
        var catalogue = TargetsDataManager.GetInstance();
        var ids = catalogue.GetTargetGrpByFamily(family) ?? [];
        var names = new List<string>(ids.Count);
        for (var i = 0; i < ids.Count; i++)
            names.Add(catalogue.GetTargetInfo(family, i)?.name ?? "");
        types.ClearOptions();
        types.AddOptions(names);
        types.SetValueWithoutNotify(Math.Clamp(position, 0, Math.Max(0, names.Count - 1)));
        types.RefreshShownValue();
        if (
            names.Count > 0
            && types.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } caption
        )
            caption.Value = names[types.Value];
    }

    static Dropdown? Find(Component? panel, string name) =>
        panel == null ? null : panel.Transform.Find(name)?.SceneObject.GetComponent<Dropdown>();
}
