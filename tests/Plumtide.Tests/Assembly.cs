using Xunit.Sdk;
using Xunit.v3;

// One engine runs at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
