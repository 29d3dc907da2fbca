namespace Brenvale.Game;

/// <summary>One open pop-up on the pop-up stack: what it is called, how it came on screen and who owns it.</summary>
public class BorderInfo
{
    /// <summary>The pop-up's object name; a created one carries its template's name and "(Clone)".</summary>
    public string name = "";

    /// <summary>Local y the closing fly-out returns the animated part to.</summary>
    public float initPosY;

    public BorderShowMode showMode = BorderShowMode.flyFromTop;
    public BorderCreateMode createMode = BorderCreateMode.move;

    /// <summary>The owner: a created pop-up's own script, else the caller's component.</summary>
    public Component? self;

    /// <summary>Closing destroys the object.</summary>
    public bool isRemoveWhenExit;

    /// <summary>The pop-up's object itself, so that closing finds it even when another object has the same name.</summary>
    public SceneObject? obj;
}
