namespace Ravelin.Tests.Game.meta;

/// <summary>The checkout's assets folder, found from the test binaries upwards.</summary>
public static class RepositoryAssets
{
    public static string Folder
    {
        get
        {
            for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
                if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return Path.Combine(d, "assets");
            throw new DirectoryNotFoundException("the repository's assets folder was not found");
        }
    }
}
