using Engine.Diagnostics;
using Engine.Storage;

// Counts up in the store of the folder given, forever: each count is saved under "count" and then under "check",
// and printed once its save has returned, so that whoever kills this process knows what the file must hold.
var store = FileKeyValueStore.OpenIn(args[0], new DebugLog(Console.Error));
var count = store.GetInt("count");
while (true)
{
    count++;
    store.SetInt("count", count);
    store.SetString("check", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    Console.WriteLine(count);
}
