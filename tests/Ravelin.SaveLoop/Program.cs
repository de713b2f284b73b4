using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.SaveLoop;

// Saves the next loop record over and over, printing each number once it is saved, until killed.
// Started again on the same folder it carries on from the record it finds there.
using var host = new TestHost(dataDirectory: args[0]);
ProfileStore store = null!;
host.LoadScene("SaveLoop", scene =>
{
    store = new GameObject("Store", scene).AddComponent<ProfileStore>();
    store.fileName = LoopRecord.FILE_NAME;
});
for (int n = store.current.avatarID + 1; ; n++)
{
    store.current = LoopRecord.For(n);
    store.Save();
    Console.WriteLine(n);
}
