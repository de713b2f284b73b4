// Every game window opens at the top-left corner of the one virtual screen, and real pointer input goes to
// whichever window is on top there: the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
