// The window library keeps process-wide state, and the reliability runs load the machine: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
