using Engine.Core;

namespace Game.Flow;

/// <summary>
/// The level panels' locker rule, one for the menu's and the levels' own panels: entry j of the
/// button lists stands for level j + 2 (level 1 is always open and has no entry); while the mode
/// has that level, its open button or its locked look shows, by its unlock key, and entries past
/// the mode's levels hide.
/// </summary>
internal static class LevelLockers
{
    public static void Show(GameObject?[] open, GameObject?[] locked, string familyPrefix, int levelCount)
    {
        for (int j = 0; j < open.Length; j++)
        {
            bool exists = j < levelCount - 1;
            bool isOpen = exists && Progress.IsLevelOpen(familyPrefix, j + 2);
            locked.At(j).SetActiveIfSet(exists && !isOpen);
            open.At(j).SetActiveIfSet(isOpen);
        }
    }
}
