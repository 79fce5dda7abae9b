namespace TorvikRide.Engine.Tests.Storage
{
    /// <summary>The steps of one save, in order; a first save moves where a later one replaces.</summary>
    public enum SaveStep
    {
        BeforeTheTemporaryFile,
        TemporaryFileHalfWritten,
        TemporaryFileWrittenNotFlushed,
        TemporaryFileFlushed,
        LiveFileMovedToBackup,
        NewFileInPlace,
    }
}
