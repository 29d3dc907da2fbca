namespace Brenvale.Game;

/// <summary>One step of a tutorial course and its prompt.</summary>
public sealed class CourseStep
{
    public int step;
    public string? desc;
}
