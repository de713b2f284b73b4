// Each game opens on an X screen of its own (VirtualScreen), so test classes run side by side; the
// test command sets how many at a time, as every game draws with software GL on the same cores.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
