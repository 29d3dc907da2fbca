namespace Brenvale.Game;

/// <summary>A tutorial course and its steps.</summary>
public sealed class GameCourseData
{
    public int id;
    public List<CourseStep> steps = [];
}
