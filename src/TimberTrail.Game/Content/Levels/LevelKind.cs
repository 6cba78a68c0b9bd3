namespace TimberTrail.Game.Content.Levels;

/// <summary>One kind of placed level object: its name in the files, what it is called in messages, its fields and its builder.</summary>
public sealed record LevelKind(string Name, string Description, IReadOnlyList<LevelField> Fields, LevelKindBuilder Build)
{
    /// <summary>Built once every other entry is, because it acts on the objects other entries make.</summary>
    public bool BuildsAfterOthers { get; init; }

    /// <summary>A behaviour placed on other entries stands nowhere itself, so it may leave its position out.</summary>
    public bool StandsNowhere { get; init; }

    /// <summary>How many entries of this kind one level may have; null: any number.</summary>
    public int? MostPerLevel { get; init; }

    public LevelField? Field(string name)
    {
        for (int i = 0; i < Fields.Count; i++)
            if (Fields[i].Name == name) return Fields[i];
        return null;
    }
}
