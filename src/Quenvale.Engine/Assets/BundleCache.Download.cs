namespace Quenvale.Engine;

public sealed partial class BundleCache
{
    /// <summary>
    /// A bundle written to the cache as it downloads, in a file of its own beside its place, so that a crash or a
    /// failed download leaves the stored versions as they were. Only <see cref="Keep"/> puts it in place; disposed
    /// without that, it is deleted. The disk's refusals are reported through <see cref="Unreadable"/>, then thrown.
    /// </summary>
    public sealed class Download : Stream
    {
        // Part files are told apart by a random name: a download that a restart left behind may still be writing.
        private const string PartSuffix = ".part";

        private readonly BundleCache _cache;
        private readonly string _name;
        private readonly ContentHash _hash;
        private readonly string _part;
        private readonly FileStream _file;
        private bool _isKept;

        internal Download(BundleCache cache, string name, ContentHash hash)
        {
            (_cache, _name, _hash) = (cache, name, hash);
            var path = cache.PathOf(name, hash);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _part = $"{path}-{Guid.NewGuid():N}{PartSuffix}";
            _file = new(_part, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Puts the download in place when <paramref name="accept"/>, given its content, takes it and it is the bundle
        /// that the hash names. False otherwise, or when the disk refused, which is reported; the file is deleted then.
        /// </summary>
        public bool Keep(Func<Stream, bool>? accept = null)
        {
            if (_isKept)
                return true;

            return _cache.Try(
                    _name,
                    () =>
                    {
                        _file.Dispose();
                        if (!File.Exists(_part))
                            return; // Left behind by a restart, and cleared as another download of it was kept.

                        using (var content = OpenShared(_part))
                        {
                            if (accept?.Invoke(content) == false)
                                return;
                        }

                        using (var bundle = Verify(_name, _hash, OpenShared(_part)))
                        {
                            if (bundle is null)
                                return;
                        }

                        File.Move(_part, _cache.PathOf(_name, _hash), overwrite: true);
                        _isKept = true;
                    }
                ) && _isKept;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            try
            {
                _file.Write(buffer);
            }
            catch (Exception error) when (IsReported(error))
            {
                throw;
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            WriteAsync(buffer.AsMemory(offset, count), cancel).AsTask();

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancel = default)
        {
            try
            {
                await _file.WriteAsync(buffer, cancel);
            }
            catch (Exception error) when (IsReported(error))
            {
                throw;
            }
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        // Only the disk's refusals are reported; the caller learns of every failure from the exception.
        private bool IsReported(Exception error)
        {
            if (!AtomicFile.IsFileError(error))
                return false;
            _cache.Unreadable?.Invoke(_name, error);
            return true;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing && !_isKept)
            {
                try
                {
                    _file.Dispose();
                    File.Delete(_part);
                }
                catch (Exception error) when (AtomicFile.IsFileError(error))
                {
                    // A part that cannot go now goes once a version of the bundle is kept (KeepOnly).
                }
            }
            base.Dispose(disposing);
        }
    }
}
