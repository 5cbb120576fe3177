// Every test here opens a real window (in this process or in the game's) on an X server of its own; one at a time,
// so at most one window and one native window context exist in this process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
