// The game's managers are static, so a process runs one game at a time; ./test runs the folders side by side instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
