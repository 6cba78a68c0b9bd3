namespace TimberTrail.Game.World;

/// <summary>The ids by which placeholders name the templates they become; level files store these numbers.</summary>
public enum Prefabs
{
    cliff1 = 0,
    cliff2 = 1,
    cliff3 = 2,
    cliff4 = 3,
    cliff5 = 4,
    roof = 5,
    bear = 6,
    wolf = 7,
    crow = 8,
    pig = 9,
    fox = 10,
    rabbit = 11,
    deer = 12,
    dolphinSwim = 13,
    dolphinJump = 14,
    longBeach = 15,
    island = 16,
    flatTerrain = 17,
    riverBank = 18,
    hill = 19,
    mountainA = 20,
    mountainB = 21,
    coin = 22,
    riverBankGrass = 23,
}
