/*
 * Words a card type warning as the type's name, without its namespace.
 */
namespace Orvane.Gameplay;

public static class HintManager
{
    public static string GetLocalizedCardTypeWarning(Type expected) => expected.Name;
}
