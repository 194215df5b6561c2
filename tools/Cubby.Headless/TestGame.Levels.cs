using Cubby.Pack;

namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Makes a source text, without its heading, the level of a number, as a downloaded pack would.</summary>
    public TestGame InstallLevel(int index, string source, bool isSideLevel = false)
    {
        var level = LevelSource.Of(source, index, isSideLevel);
        return InstallLevelFile(level.FileName, level.Encipher(GameSettings.Current));
    }

    /// <summary>Puts any text among the downloaded levels, under a name such as "0012".</summary>
    public TestGame InstallLevelFile(string name, string content)
    {
        Directory.CreateDirectory(VkConst.ServerLevelDataDir);
        File.WriteAllText(Path.Combine(VkConst.ServerLevelDataDir, name + ".txt"), content);
        return this;
    }

    /// <summary>Makes a source text the player's level, loaded and ready for its board to be built.</summary>
    public Level LoadLevel(string source)
    {
        InstallLevel(MasterMatchModel.Instance.GetStageLevelIndex(), source);
        ResourceManager.LoadLevel(haveTo: true);
        ThrowOnUnexpectedErrors();
        ResourceManager.Level.Reload();
        return ResourceManager.Level;
    }
}
