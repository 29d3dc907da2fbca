/*
 * Checks that loading trims a saved course bitmap to the words its table needs, and that a course
 * id is used directly as its bit number.
 */
namespace Brenvale.Game.Tests.Modes.Course;

[Collection(GameState.Name)]
public class GameCourseDataManagerTests
{
    [Fact]
    public void A_saved_course_bitmap_longer_than_the_table_is_cut_to_its_length()
    {
        GameState.Fresh();
        Prefs.SetIntArray("mapsetCourse", [5, 7, 9]);
        GameCourseDataManager.gameCourseDataList = [new GameCourseData { id = 1 }];
        GameCourseDataManager.InitGameCourseData();
        Assert.Equal([5], Prefs.GetIntArray("mapsetCourse"));
        // The kept word 5 is binary 101, so course 2 reads as set; setting course 1 adds 2 and
        // gives 7.
        Assert.True(GameCourseDataManager.GetBitmapCourse(2));
        GameCourseDataManager.SetBitmapCourse(1, true);
        Assert.Equal([7], Prefs.GetIntArray("mapsetCourse"));
        Assert.Same(
            GameCourseDataManager.gameCourseDataList[0],
            GameCourseDataManager.GetCourseData(1)
        );
    }
}
