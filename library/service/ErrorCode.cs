/*
 * Holds the numeric codes that the client compares with an error reply, plus an exception type for
 * connection failures. The numbers fall in blocks: 1 to 11 for general, request and file errors,
 * 100 to 104 for the database, 200 to 210 for friends and gifts. They are compile-time constants,
 * so code built against them keeps the old number until it is rebuilt.
 */
using System;

namespace venmar.util
{
    /// <summary>The backend's error codes, as the first line of an error reply carries them.</summary>
    public static class ErrorCode
    {
        public const int ERROR_NG = 1;
        public const int ERROR_MAINTENANCE = 2;
        public const int ERROR_CHECK_SUM = 3;
        public const int ERROR_VERSIONUP = 4;
        public const int ERROR_PARAM_MISSING = 5;
        public const int ERROR_PARAM_NG = 6;
        public const int ERROR_USER_AGENT = 7;
        public const int ERROR_SIGNATURE = 8;
        public const int ERROR_WRITE_FILE = 9;
        public const int ERROR_READ_FILE = 10;
        public const int ERROR_MAKE_DIR = 11;
        public const int ERROR_DB_CONNECT = 100;
        public const int ERROR_DB_TRANSACTION = 101;
        public const int ERROR_DB_COMMIT = 102;
        public const int ERROR_DB_ROLLBACK = 103;
        public const int ERROR_DB_QUERY = 104;
        public const int ERROR_FRIEND_FULL = 200;
        public const int ERROR_FRIEND_APPLY_FULL = 201;
        public const int ERROR_FRIEND_ALREADY_APPLY = 202;
        public const int ERROR_FRIEND_ALREADY_FRIEND = 203;
        public const int ERROR_FRIEND_SEARCH_NOT_FOUND = 204;
        public const int ERROR_FRIEND_FAILE_APPROBE = 205;
        public const int ERROR_FRIEND_CONNECTION = 206;
        public const int ERROR_GIFT_NOT_FOUND = 210;
    }

    /// <summary>A connection failure with a status; nothing in the client raises it.</summary>
    public class ConnectionException : Exception
    {
        /// <summary>
        /// A null message is allowed; the base class then supplies its default text.
        /// </summary>
        public ConnectionException(string? message) : base(message) { }

        /// <summary>
        /// Fixed at -1, a value that none of the codes above uses.
        /// </summary>
        public int GetStatus() => -1;
    }
}
