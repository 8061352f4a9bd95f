/*
 * Checks the data folder's three states, Ready, Busy and Unusable, and the device id kept inside
 * it. Each test works in its own temporary folder, and a folder must be disposed before another
 * open of the same path can be Ready.
 */
using Vantrel.Desktop.Storage;

namespace Vantrel.Tests.Desktop;

public sealed class DataFolderTests
{
    [Fact]
    public void One_launch_holds_the_folder_and_the_next_may_take_it_once_released()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "made", "here");
        using (var first = DataFolder.Open(path))
        {
            Assert.Equal(DataFolderState.Ready, first.State);
            // Opened while the first is still held; both are disposed at the end of this block,
            // which frees the path for the later open.
            using var second = DataFolder.Open(path);
            Assert.Equal(DataFolderState.Busy, second.State);
            Assert.Contains("already running", second.Problem);
        }
        using var later = DataFolder.Open(path);
        Assert.Equal(DataFolderState.Ready, later.State);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_unusable_with_a_reason()
    {
        using var temp = new TempFolder();
        using var folder = DataFolder.Open(temp.Unmakeable());
        Assert.Equal(DataFolderState.Unusable, folder.State);
        Assert.Contains("cannot be made", folder.Problem);
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_replaced()
    {
        using var temp = new TempFolder();
        string id;
        using (var folder = DataFolder.Open(temp.Path))
            id = folder.ReadOrMakeDeviceId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        using (var again = DataFolder.Open(temp.Path))
            Assert.Equal(id, again.ReadOrMakeDeviceId());
        // Overwritten while no launch holds the folder; text that is not 32 lowercase hex digits
        // must give a new id.
        File.WriteAllText(temp.File(DataFolder.DeviceIdFileName), "not an id");
        using var mended = DataFolder.Open(temp.Path);
        string replaced = mended.ReadOrMakeDeviceId();
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.NotEqual(id, replaced);
    }
}
