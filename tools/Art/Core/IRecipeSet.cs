namespace Orvane.Art;

/// <summary>A family of pictures. <c>tool.sh art</c> writes the files of every class that implements this.</summary>
public interface IRecipeSet
{
    IEnumerable<ArtFile> Files();
}
