namespace Brenvale.Game;

/// <summary>What a level editor is doing: browsing, or waiting for the commit of one kind of edit.</summary>
public enum GameEditStatus
{
    read = 0,
    update = 1,
    add = 2,
    insert = 3,
    delete = 4,
}
