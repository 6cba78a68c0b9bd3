namespace TimberTrail.Game.Content.Levels;

/// <summary>One kind of placed level object: its name in the files, what it is called in messages, its fields and its builder.</summary>
public sealed record LevelKind(string Name, string Description, IReadOnlyList<LevelField> Fields, LevelKindBuilder Build)
{
    public LevelField? Field(string name)
    {
        for (int i = 0; i < Fields.Count; i++)
            if (Fields[i].Name == name) return Fields[i];
        return null;
    }
}
