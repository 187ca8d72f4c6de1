/*
 * Finds the checkout by climbing from the program's own folder to the nearest one that holds
 * Gildmoor.slnx, whatever the working directory.
 */
namespace Orvane.Tool;

/// <summary>The checkout that this program was built in.</summary>
internal static class Repository
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Gildmoor.slnx")))
            {
                // Parent is null at the top of the drive, which ends the climb.
                folder = folder.Parent ?? throw new DirectoryNotFoundException("This command runs only inside a checkout of Gildmoor.");
            }

            return folder.FullName;
        }
    }

    public static string Resources => Path.Combine(Root, "Assets", "Resources");
}
