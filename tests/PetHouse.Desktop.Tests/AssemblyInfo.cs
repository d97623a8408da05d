// The audio tests run a private sound server and point this process's environment at it; a game
// started by a window test at the same time would join that server and play into the recorded
// speaker. One test at a time keeps them apart.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
