/*
 * Checks that DataFolderLock lets one holder at a time have a data folder, and that failing to
 * create the folder is kept apart from finding it in use. Locks are taken from one process, so a
 * second Acquire counts as held elsewhere even there.
 */
namespace Curbside.Engine.Tests.Prefs;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void SecondLock_OnTheSameFolder_IsHeldElsewhere_UntilTheFirstIsReleased()
    {
        using (var first = DataFolderLock.Acquire(_folder.Path))
        {
            Assert.False(first.HeldElsewhere);
            using var second = DataFolderLock.Acquire(_folder.Path);
            Assert.True(second.HeldElsewhere);
        }
        // Both earlier locks were released at the end of the block, so the folder must be free
        // again.
        using var after = DataFolderLock.Acquire(_folder.Path);
        Assert.False(after.HeldElsewhere);
    }

    [Fact]
    public void MissingFolder_IsCreated_AndAFolderThatCannotBeMade_IsNotReportedAsBusy()
    {
        string nested = Path.Combine(_folder.Path, "a", "b");
        using (var made = DataFolderLock.Acquire(nested)) Assert.False(made.HeldElsewhere);
        Assert.True(Directory.Exists(nested));

        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // A file sits where the parent folder should be, so the folder can't be created. Acquire
        // still returns an object instead of throwing.
        using var blocked = DataFolderLock.Acquire(Path.Combine(blocker, "curbside"));
        Assert.False(blocked.HeldElsewhere);
    }

    public void Dispose() => _folder.Dispose();
}
