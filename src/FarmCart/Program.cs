// Entry point; the command line and hosts are being built.
return 0;
