namespace Orvane.Logic;

/// <summary>Reads the pile that a step or an action names.</summary>
static class MatTypeReading
{
    // Old saves call the advancement pile by the name that now means the open cards of the mat.
    public static MatType initMatType(this FieldDictionary dict, string key) => dict.initOptional<MatType>(key) switch
    {
        MatType.AdvancementCardsMat => MatType.AdvancementCardsPile,
        var type => type,
    };
}
