namespace Everwick.Game;

/// <summary>The version of this build, as the title shows it.</summary>
public static class Project
{
    public const string version = "1.4.26";
    public const int versionCode = 149;
}
