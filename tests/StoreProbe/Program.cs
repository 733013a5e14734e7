using TwentyFour.Engine.Storage;

// A child process for the store's crash test: writes one value, says so, and waits to be killed.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: StoreProbe FILE KEY VALUE");
    return 2;
}
var store = KeyValueStore.Open(args[0]);
store.SetInt(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
Console.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;
