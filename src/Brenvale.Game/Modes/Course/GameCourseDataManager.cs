namespace Brenvale.Game;

/// <summary>The tutorial course table and the saved marks of finished courses.</summary>
/// <remarks>The course flow itself records a passed tutorial in "isPassCourse"; these marks are kept for the table.</remarks>
public static class GameCourseDataManager
{
    public static List<GameCourseData> gameCourseDataList = [];

    /// <summary>Course id n is bit n mod 32 of word n / 32.</summary>
    public static int[] mapsetCourse = [];

    public static void ReadConf() => gameCourseDataList = JsonUtil.parseCourseDatas();

    public static void InitGameCourseData() => LoadLoacalMapsetCourse();

    public static void LoadLoacalMapsetCourse() =>
        BitMapManager.LoadLoacalBitmap(
            gameCourseDataList.Count,
            ref mapsetCourse,
            PrefKeys.MapsetCourse
        );

    public static void SaveLoacalMapsetCourse() =>
        Prefs.SetIntArray(PrefKeys.MapsetCourse, mapsetCourse);

    public static bool GetBitmapCourse(int id) => BitMapManager.GetBitmap(mapsetCourse, id);

    public static void SetBitmapCourse(int id, bool isFinish) =>
        BitMapManager.SetBitmap(mapsetCourse, id, isFinish, PrefKeys.MapsetCourse);

    /// <summary>The course at 1-based <paramref name="id"/>.</summary>
    public static GameCourseData GetCourseData(int id) => gameCourseDataList[id - 1];
}
