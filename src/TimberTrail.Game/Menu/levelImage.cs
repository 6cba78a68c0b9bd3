namespace TimberTrail.Game.Menu;

/// <summary>The looks a level tile can have: its best stars, or the padlock.</summary>
public enum levelImage
{
    zero = 0,
    one = 1,
    two = 2,
    three = 3,
    locked = 4,
}
