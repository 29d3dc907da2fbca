namespace Brenvale.Game;

/// <summary>Remembers which items of a list are done (missions, daily tasks, heads, gifts) as saved bit words.</summary>
/// <remarks>Item i is bit i mod 32 of word i / 32; a list of n items takes n / 32 + 1 words.</remarks>
public static class BitMapManager
{
    /// <summary>Replaces the array with zero words sized for the list; nothing is saved.</summary>
    public static void ResetBitMap(int totalCount, ref int[] bitmap, string bitmapName) =>
        bitmap = new int[totalCount / 32 + 1];

    /// <summary>Sizes the array for the list, merges the saved words into it and saves it at its new size.</summary>
    public static void LoadLoacalBitmap(int totalCount, ref int[] bitmap, string bitmapName)
    {
        ResetBitMap(totalCount, ref bitmap, bitmapName);
        var stored = Prefs.GetIntArray(bitmapName) ?? [];
        for (var i = 0; i < stored.Length && i < bitmap.Length; i++)
            bitmap[i] |= stored[i];
        Prefs.SetIntArray(bitmapName, bitmap);
    }

    public static bool GetBitmap(int[] bitmap, int id) => (bitmap[id / 32] & (1 << (id % 32))) != 0;

    public static void SetBitmap(int[] bitmap, int id, bool isFinish, string bitmapName)
    {
        if (isFinish)
            bitmap[id / 32] |= 1 << (id % 32);
        else
            bitmap[id / 32] &= ~(1 << (id % 32));
        Prefs.SetIntArray(bitmapName, bitmap);
    }

    public static int GetCompleteCount(int[] bitmap)
    {
        var count = 0;
        foreach (var word in bitmap)
            count += BitOperations.PopCount((uint)word);
        return count;
    }

    public static void SaveLoacalBitmap(int[] bitmap, string bitmapName) =>
        Prefs.SetIntArray(bitmapName, bitmap);
}
