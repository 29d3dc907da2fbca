namespace Brenvale.Engine;

/// <summary>How opening the save file went: the store, or why there is none, and any file set aside.</summary>
public sealed record PrefsOpenResult(IPrefsStore? Store, string? Refusal, string? SetAsidePath)
{
    public bool Ok => Store is not null;
}
