using System;
using System.Diagnostics;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// What the window measures of itself for the bench: the time from the process start to the first
    /// drawn frame of the main menu, and the frame intervals while the rider is riding (frames per second,
    /// the 95th percentile and the longest), the textures rasterised while riding and the peak memory.
    /// The intervals go into a fixed buffer, so measuring allocates nothing per frame.
    /// </summary>
    internal sealed class FrameStats
    {
        const int Capacity = 60 * 60 * 30;

        readonly double[] _intervals = new double[Capacity];
        readonly Func<bool> _riding;
        readonly Func<bool> _inMenu;
        readonly Func<bool> _inLevel;
        readonly Stopwatch _clock = Stopwatch.StartNew();
        double _last = -1;
        int _count;
        long _lastBytes = -1;
        long _rideBytes;
        int _byteFrames;

        public FrameStats(Func<bool> riding, Func<bool> inMenu, Func<bool> inLevel)
        {
            _riding = riding;
            _inMenu = inMenu;
            _inLevel = inLevel;
        }

        /// <summary>Milliseconds from the process start to the end of the first main-menu frame; -1 before it.</summary>
        public double FirstMenuFrameMs { get; private set; } = -1;
        public int RideFrames => _count;
        public int RasterizedWhileRiding { get; private set; }
        /// <summary>Textures made on the window's thread in a level after its load: riding, paused, at a stop or over a result panel.</summary>
        public int RasterizedInLevel { get; private set; }

        /// <summary>Bytes the main thread allocated per riding frame (from one shown frame to the next).</summary>
        public double BytesPerRideFrame => _byteFrames == 0 ? 0 : _rideBytes / (double)_byteFrames;

        /// <summary>
        /// After a frame was shown: <paramref name="rasterizedThisFrame"/> textures were rasterised on the window's
        /// thread to draw it; <paramref name="preloaded"/> says that a new scene's textures were rasterised ahead
        /// before it, while the picture before it stayed up (that frame's time is the load's, not the ride's).
        /// </summary>
        public void FrameShown(int rasterizedThisFrame, bool preloaded = false)
        {
            if (FirstMenuFrameMs < 0 && _inMenu())
                FirstMenuFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            double now = _clock.Elapsed.TotalMilliseconds;
            if (_inLevel()) RasterizedInLevel += rasterizedThisFrame;
            if (_riding())
            {
                // The first riding frame has no interval yet; a pause in riding starts a new run of frames.
                if (_last >= 0 && !preloaded && _count < Capacity) _intervals[_count++] = now - _last;
                RasterizedWhileRiding += rasterizedThisFrame;
                _last = now;
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                if (_lastBytes >= 0 && !preloaded)
                {
                    _rideBytes += bytes - _lastBytes;
                    _byteFrames++;
                }
                _lastBytes = bytes;
            }
            else
            {
                _last = -1;
                _lastBytes = -1;
            }
        }

        public double MeanFps
        {
            get
            {
                double sum = 0;
                for (int i = 0; i < _count; i++) sum += _intervals[i];
                return _count == 0 || sum <= 0 ? 0 : 1000.0 * _count / sum;
            }
        }

        public double PercentileMs(double p)
        {
            if (_count == 0) return 0;
            var sorted = new double[_count];
            Array.Copy(_intervals, sorted, _count);
            Array.Sort(sorted);
            return sorted[Math.Min(_count - 1, (int)Math.Ceiling(p * _count) - 1)];
        }

        public static double PeakMemoryMiB => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
