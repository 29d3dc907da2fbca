namespace Brenvale.Game;

/// <summary>The steps of the tutorial course, as stored in its table.</summary>
public enum CourseSteps
{
    touchToDraw = 1,
    moveToAim = 2,
    releaseToShoot = 3,
    windShoot = 4,
    targetStep = 5,
    waitForAimStep = 6,
    waitForReleaseShoot = 7,
    waitForReleaseProm = 8,
    waitForWindPrompt = 9,
    waitForTargetStep = 10,
    waitForPropPromptStep = 11,
    waitForPropUseStep = 12,
    waitForLastShoot = 13,
    waitForFinish = 14,
    finish = 15,
    over = 16,
}
