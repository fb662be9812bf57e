namespace TileTiers.Game.Levels;

// The four drivers are one design; each only names its layout.

public sealed class EasyManagerScript : LevelManagerScript
{
    public EasyManagerScript() : base(LevelKind.Easy) { }
}

public sealed class MediumManagerScript : LevelManagerScript
{
    public MediumManagerScript() : base(LevelKind.Medium) { }
}

public sealed class HardManagerScript : LevelManagerScript
{
    public HardManagerScript() : base(LevelKind.Hard) { }
}

public sealed class MasterManagerScript : LevelManagerScript
{
    public MasterManagerScript() : base(LevelKind.Master) { }
}
