/*
 * Checks who owns a host's data folder on disposal: one the host made itself is deleted, one named
 * in its options is kept.
 */
namespace ToyHeap.Engine.Tests;

public class HeadlessHostTests
{
    [Fact]
    public void Disposing_deletes_the_test_data_folder_and_leaves_a_folder_it_was_pointed_at()
    {
        string testFolder;
        using (var host = new HeadlessHost())
        {
            testFolder = host.Engine.DataFolder;
            // A file inside makes the folder non-empty, so a delete that is not recursive would
            // not pass.
            File.WriteAllText(Path.Combine(testFolder, "save.json"), "{}");
        }
        Assert.False(Directory.Exists(testFolder));

        var own = Directory.CreateTempSubdirectory("toyheap-own-").FullName;
        try
        {
            new HeadlessHost(new EngineOptions { DataFolder = own, InMemorySettings = true }).Dispose();
            Assert.True(Directory.Exists(own));
        }
        finally { Directory.Delete(own, recursive: true); }
    }
}
