// Exit code 0 tells whoever started the process that it succeeded.
return 0;
