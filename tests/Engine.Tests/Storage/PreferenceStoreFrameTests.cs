/*
 * Checks when a PreferenceStore that is a system of a World writes to disk. FrameScript changes
 * the store from its Update, and by the time World.Frame returns the change must be in the file.
 * Results are read through a second store opened on the same folder, which can know only what was
 * written. Frames without a real change must write nothing, and Save must work with no world at
 * all.
 */
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;

namespace TrainGame.Engine.Tests.Storage;

public sealed class PreferenceStoreFrameTests : IDisposable
{
    const float FrameSeconds = 1 / 60f;
    readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>Runs <see cref="OnFrame"/> in its per-frame callback, with the frame's number.</summary>
    sealed class FrameScript : Component
    {
        int frame;
        public Action<PreferenceStore, int>? OnFrame;

        /// <summary>
        /// The first call gets 1. With no callback set the arguments aren't evaluated, so the count
        /// stands still.
        /// </summary>
        protected internal override void Update() => OnFrame?.Invoke(World.RequireSystem<PreferenceStore>(), ++frame);
    }

    World WorldWith(PreferenceStore store, Action<PreferenceStore, int> onFrame)
    {
        var world = new World(temp.Log);
        // The script looks the store up in each Update, so it has to be added before the first
        // frame runs.
        world.AddSystem(store);
        world.Create("script").AddComponent<FrameScript>().OnFrame = onFrame;
        return world;
    }

    [Fact]
    public void ChangeIsOnDiskWhenItsFrameEnds()
    {
        var store = temp.OpenStore();
        var world = WorldWith(store, (s, frame) =>
        {
            if (frame == 2) s.SetInt("TotalCoins", 1100);
            if (frame == 3) s.SetFloat("XP", 0.2f);
        });

        world.Frame(FrameSeconds);
        // Frame 1 changes nothing, so not even an empty file is made.
        Assert.False(File.Exists(temp.StorePath));

        world.Frame(FrameSeconds);
        Assert.Equal(1100, temp.OpenStore().GetInt("TotalCoins"));
        Assert.False(store.Changed);

        world.Frame(FrameSeconds);
        Assert.Equal(0.2f, temp.OpenStore().GetFloat("XP"));
        // Three frames but two changes: the count follows changes, not frames.
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void FramesThatOnlyReadOrRewriteTheSameValuesLeaveTheFilesUntouched()
    {
        var first = temp.OpenStore();
        first.SetInt("ICurrentLevel", 3);
        first.SetFloat("XP", -0.15f);
        first.Save();
        byte[] before = File.ReadAllBytes(temp.StorePath);
        var stamp = File.GetLastWriteTimeUtc(temp.StorePath);

        var store = temp.OpenStore();
        var world = WorldWith(store, (s, _) =>
        {
            // Writing back the value just read, or deleting an absent key, must not mark the store
            // as changed.
            s.SetInt("ICurrentLevel", s.GetInt("ICurrentLevel"));
            s.SetFloat("XP", s.GetFloat("XP"));
            s.DeleteKey("absent");
        });
        for (int i = 0; i < 10; i++) world.Frame(FrameSeconds);

        Assert.Equal(0, store.WriteCount);
        // One save has been made so far, so a backup beside the file would betray a second write.
        Assert.Equal([PreferenceStore.FileName], temp.FileNames());
        Assert.Equal(before, File.ReadAllBytes(temp.StorePath));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(temp.StorePath));
    }

    [Fact]
    public void SaveWritesAtOnceWithoutAFrame()
    {
        var store = temp.OpenStore();
        store.SetInt("Loading", 1);
        Assert.True(store.Changed);

        store.Save();

        Assert.False(store.Changed);
        Assert.Equal(1, temp.OpenStore().GetInt("Loading"));
    }
}
